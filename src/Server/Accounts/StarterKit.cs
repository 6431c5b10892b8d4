/*
 * Fills the state of a player who has none stored yet. Call's constructor runs it once Player,
 * Wallet and the time are set, and the gifts last only if that call is saved.
 */
namespace Velquin.Server;

/// <summary>What a new account owns.</summary>
static class StarterKit
{
    const int kCookies = 100;
    const int kWelcomeTickets = 3;

    public static void Give(Call call)
    {
        var player = call.Player;
        player.Ships[TypeID.DefaultSpaceship] = new Ship { TID = TypeID.DefaultSpaceship };
        player.LabSlots.AddRange(Enumerable.Range(0, Lab.kFirstSlots).Select(index => new LabSlot { Index = index }));
        player.Currencies[CurrencyCode.CK] = kCookies;
        player.LastDeparture = call.Now;
        call.SetStatistic(Statistic.PlanetFound(TypeID.DefaultPlanet), 1);
        foreach (var chapter in call.World.Options.StarterChapters)
            player.TutorialChapters[chapter] = call.Now.ToEpoch();

        // Enough for one research and for the first building.
        var townHall = call.Tables.Get<BuildingLevelData>(TypeID.MakeBuildingLevelTID(region: 1, type: 1, level: 1));
        // Exactly the price of the first level of building type 1 in region 1.
        player.Currencies[CurrencyCode.RP] = townHall.Price;
        // An item named in more than one of these lists is given once for each.
        var materials = EconomyRules.kResearchMaterials.Concat(townHall.BuildingMaterial.Items);
        foreach (var item in materials.Concat(call.World.Options.StarterGift))
            call.Wallet.Give(item);

        // The tickets arrive as a letter's attachment.
        Mailbox.Send(call, Letter.Welcome, new BundleItem(TypeID.BoutiqueTicket, kWelcomeTickets));
    }
}
