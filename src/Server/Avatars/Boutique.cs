/*
 * Sells random costume parts and lets players wear the ones they own. A draw checks that the
 * boutique is open, takes payment, then picks the parts. Whatever adds parts must also refresh the
 * avatar's stat totals and then its leaderboard entry, as both giving methods do. Wearing a part
 * changes neither, since the totals count all owned parts.
 */
namespace Velquin.Server;

static class Boutique
{
    /// <summary>
    /// Eleven parts for the price of ten.
    /// </summary>
    const int kBigDraw = 11;
    const int kBigDrawPrice = 10;

    public static object Draw(Call call)
    {
        var count = call.Args.Int("Count");
        if (count is not (1 or kBigDraw))
            throw Arguments.Bad("Count");
        var number = call.Args.Int("BoutiqueNumber");
        var boutique = call.Tables.FindFirst<BoutiqueInfoData>(row => row.Boutique == number)
            ?? throw new Refusal(ErrorCode.NotFound);
        var shown = call.World.Settings.PropertySet.Boutique!.Items;
        // A row in the tables is not enough: the settings must also list the boutique, and as open
        // now.
        Refusal.Unless(shown.Any(item => item.TID == boutique.TID && item.IsOpen(call.Now)), ErrorCode.Closed);

        var (buyType, price) = Pay(call, boutique, count == kBigDraw ? kBigDrawPrice : 1);
        // Built after the payment, so the ticket and RP counts already include this draw.
        return new
        {
            PartsData = GiveParts(call, number, count),
            BuyType = buyType,
            Price = price,
            BoutiqueNumber = number,
            BuyRpCount = call.Player.Today.Count(DailyCounterKey.kBoutiqueBuyCountByRP),
            RemainTicketCount = call.Wallet.Count(TypeID.BoutiqueTicket),
        };
    }

    public static object Equip(Call call)
    {
        var kind = (int)call.Args.Choice<AvatarPartsKind>("PartsKind");
        var tid = call.Args.Int("PartsTid");
        Refusal.Unless(call.Player.Avatar.OwningPartsMap.ContainsKey(tid), ErrorCode.NotFound);
        // Worn parts are keyed by kind, so a part sent under another kind would take the wrong
        // place.
        Refusal.Unless(TypeID.GetAvatarPartsKind(tid) == kind, ErrorCode.NotAllowed);
        call.Player.Avatar.EquipPartsMap[kind] = tid;
        return new { PartsKind = kind, PartsTid = tid };
    }

    public static object Unequip(Call call)
    {
        var kind = (int)call.Args.Choice<AvatarPartsKind>("PartsKind");
        // Only the worn entry goes; the part stays owned. Nothing worn of that kind is refused.
        Refusal.Unless(call.Player.Avatar.EquipPartsMap.Remove(kind, out var tid), ErrorCode.NotFound);
        return new { PartsKind = kind, PartsTid = tid };
    }

    /// <returns>For each draw, the part as it stood after that copy.</returns>
    public static List<CostumePart> GiveParts(Call call, int boutiqueNumber, int count)
    {
        var avatar = call.Player.Avatar;
        var stock = call.Tables.All<BoutiqueGachaData>().Where(row => row.Boutique == boutiqueNumber).ToArray();
        var drawn = new List<CostumePart>();
        while (drawn.Count < count)
        {
            // Weighted by Rate, and the stock does not shrink, so one part can come up several
            // times in a draw.
            var tid = call.Random.Pick(stock, row => row.Rate)!.PartID;
            if (!avatar.OwningPartsMap.TryAdd(tid, new CostumePart { TID = tid, Time = call.Now }))
                avatar.OwningPartsMap[tid].AddCopy();
            // A copy, because a later draw of the same part changes the owned object. Drawn twice,
            // it appears as two entries, each as it stood then.
            drawn.Add(avatar.OwningPartsMap[tid] with { });
        }
        avatar.TotalStatValues = avatar.SumStats(call.Tables);
        call.Count(Statistic.kPartsDrawn, count);
        Leaderboards.RecordAvatar(call);
        return drawn;
    }

    /// <summary>One of every part that the boutique can draw, as a player owns who has drawn there for long.</summary>
    public static void GiveEveryPart(Call call, int boutiqueNumber)
    {
        var avatar = call.Player.Avatar;
        var stock = call.Tables.All<BoutiqueGachaData>().Where(row => row.Boutique == boutiqueNumber && row.Rate > 0);
        // Parts already owned keep their level and date, and the drawn-parts statistic does not
        // move.
        foreach (var row in stock)
            avatar.OwningPartsMap.TryAdd(row.PartID, new CostumePart { TID = row.PartID, Time = call.Now });
        avatar.TotalStatValues = avatar.SumStats(call.Tables);
        Leaderboards.RecordAvatar(call);
    }

    /// <summary>
    /// Tickets go first when there are enough for the whole draw, one per unit. With 9 tickets a
    /// big draw needs 10, so it falls back to the boutique's own currency at ten times the single
    /// price, or to the daily RP price.
    /// </summary>
    static (BoutiqueBuyType Type, int Price) Pay(Call call, BoutiqueInfoData boutique, int units)
    {
        var (type, tid, price) = (BoutiqueBuyType.Currency, boutique.Price[0], boutique.Price[1] * units);
        if (boutique.TicketAvailable == 1 && call.Wallet.Count(TypeID.BoutiqueTicket) >= units)
            (type, tid, price) = (BoutiqueBuyType.Tickets, TypeID.BoutiqueTicket, units);
        else if (tid == TypeID.RP)
        {
            // One price for a draw of either size, doubling through the day.
            var drawsBefore = call.Player.Today.Add(DailyCounterKey.kBoutiqueBuyCountByRP) - 1;
            (type, price) = (BoutiqueBuyType.Rp, Formulas.MakeBoutiqueRpPrice(drawsBefore));
        }
        call.Wallet.Take(tid, price);
        return (type, price);
    }
}
