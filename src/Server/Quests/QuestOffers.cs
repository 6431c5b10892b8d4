/*
 * Keeps a list of quest ids for each building TID for the day, drawn at random by appearance rate.
 * List answers the client and, for a ticket or cookies, first drops the stored list so that Of
 * draws a new one. Of hands out the stored list itself, not a copy: Quests starts a quest by
 * removing its id from that list, which is how the offer shrinks.
 */
namespace Velquin.Server;

/// <summary>The quests that a tavern or station has on offer today.</summary>
static class QuestOffers
{
    enum BuyType
    {
        Free,
        Ticket,
        Cookies,
    }

    const int kSmallestOffer = 4;
    const int kLevelsPerExtraQuest = 3;

    public static object List(Call call)
    {
        var building = call
            .Player.GetBuilding(call.Args.Text("BuildingUid"))
            .Require(call.Tables, BuildingRules.kTavern, BuildingRules.kStation);
        var buyType = call.Args.Choice<BuyType>("BuyType");
        // Payment comes before the old offer is dropped, so a player who cannot pay is refused
        // with the offer still in place.
        if (buyType == BuyType.Ticket)
            call.Wallet.Take(TypeID.QuestRefreshTicket, 1);
        if (buyType == BuyType.Cookies)
            call.Wallet.Take(TypeID.Cash, call.Config.PriceTavernRefresh);
        if (buyType != BuyType.Free)
            call.Player.Today.Offers.Remove(building.TID);

        return new
        {
            TidList = Of(call, building),
            BuyType = buyType,
            TicketTid = TypeID.QuestRefreshTicket,
            TicketCount = call.Wallet.Count(TypeID.QuestRefreshTicket),
        };
    }

    /// <summary>Rolled when first asked for, then kept for the day.</summary>
    public static List<int> Of(Call call, Building building)
    {
        if (call.Player.Today.Offers.TryGetValue(building.TID, out var offer))
            return offer;

        // Avatars have no species to meet a quest's demand for one.
        var isStation = building.GetRow(call.Tables).Dialog == BuildingRules.kStation;
        var stock = call
            .Tables.All<TavernQuestData>()
            .Where(quest => quest.Level <= building.Level && !(isStation && quest.ReqRaceTIDs is [_, ..]))
            .ToList();
        offer = [];
        // A building of level 7 offers 4 + 7 / 3 = 6 quests. The loop ends sooner when Pick yields
        // null.
        while (
            offer.Count < kSmallestOffer + building.Level / kLevelsPerExtraQuest
            && call.Random.Pick(stock, quest => quest.AppearRate) is { } drawn
        )
        {
            // Without this the same quest could be drawn twice.
            stock.Remove(drawn);
            offer.Add(drawn.TID);
        }
        offer.Sort();
        return call.Player.Today.Offers[building.TID] = offer;
    }
}
