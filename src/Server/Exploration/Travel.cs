/*
 * Settles what a player buys or earns in galaxies: assembly time, and points for a clear or an
 * escape. Recorded clears decide access: their total opens a galaxy, and the galaxy's own count
 * sets how many of its planets are in reach. Points go through Departures.Pay first, and the
 * wallet gets what that returns.
 */
namespace Velquin.Server;

static class Travel
{
    public static void BuyAssemblyTime(Call call)
    {
        var finishTime = call.Args.Long("FinishTime", max: call.Now.AddYears(1).ToEpoch());
        // Compared before the field is overwritten below; a finish time equal to the last one
        // bought is priced up to now instead of up to the finish.
        var isRepeat = finishTime == call.Player.LastAssemblyBought;
        var finish = UnixTime.ToDateTime(finishTime);
        var cookies = call.PayToEnd(isRepeat ? call.Now : finish, "CashPrice");
        Departures.CreditBoughtTime(call, finish - call.Now, cookies);
        call.Player.LastAssemblyBought = finishTime;
    }

    /// <summary>Pays what was claimed, up to the most that the planets can be worth, and counts the clear.</summary>
    public static void ClearGalaxy(Call call)
    {
        var galaxy = call.Row<GalaxyData>("GalaxyTid");
        var claimed = call.Args.Long("TotalRp");
        var isDoubled = call.Args.Flag("UseCash");
        Refusal.Unless(IsOpen(call, galaxy), ErrorCode.RequirementNotMet);

        var planets = PlanetsInReach(call, galaxy);
        var points = Departures.Pay(call, planets, Departures.MostFor(call, planets), claimed);
        if (isDoubled)
            call.Wallet.Take(TypeID.Cash, call.Config.PriceDoubleResult);
        // Doubles what Pay returned, not the claim: 300 returned gives 600.
        call.Wallet.Give(TypeID.RP, isDoubled ? 2 * points : points);
        CountClears(call, galaxy.TID, 1);
    }

    public static void CountClears(Call call, int galaxyTid, int count)
    {
        call.Count(Statistic.GalaxyCleared(galaxyTid), count);
        call.Count(Statistic.kGalaxiesCleared, count);
        // Read after the counts above, so that it includes them; a total of 3 gives rank 4.
        call.World.Accounts.SetExplorerRank(call.PlayerId, call.Player.Statistic(Statistic.kGalaxiesCleared) + 1);
    }

    public static object Escape(Call call)
    {
        var galaxy = call.Row<GalaxyData>("GalaxyTid");
        var planetTid = call.Args.Int("PlanetTid");
        Refusal.Unless(galaxy.SystemPlanet.Contains(planetTid), ErrorCode.NotFound);
        RequireInReach(call, planetTid);

        var rp = Formulas.GetEscapeExplorationPoint(galaxy, planetTid, call.Tables);
        // Passes on only the planets listed before this one: for 11, 12, 13 and an escape at 13,
        // those are 11 and 12.
        if (rp > 0)
            rp = (int)Departures.Pay(call, [.. galaxy.SystemPlanet.TakeWhile(tid => tid != planetTid)], rp, rp);
        call.Wallet.Give(TypeID.RP, rp);
        return new { Rp = rp };
    }

    /// <summary>Refuses a planet to which the player's clears so far cannot have led.</summary>
    public static void RequireInReach(Call call, int planetTid) =>
        Refusal.Unless(
            call.Tables.All<GalaxyData>()
                .Any(galaxy => IsOpen(call, galaxy) && PlanetsInReach(call, galaxy).Contains(planetTid)),
            ErrorCode.RequirementNotMet
        );

    /// <summary>
    /// Clears of all galaxies count, and equality is enough: a requirement of 5 opens at 5.
    /// </summary>
    public static bool IsOpen(Call call, GalaxyData galaxy) =>
        call.Player.Statistic(Statistic.kGalaxiesCleared) >= galaxy.ReqReentry;

    /// <summary>
    /// Takes from the front, so the order of SystemPlanet matters; a count beyond its end gives the
    /// whole list.
    /// </summary>
    public static int[] PlanetsInReach(Call call, GalaxyData galaxy) =>
        [
            .. galaxy.SystemPlanet.Take(
                Formulas.GetExplorablePlanetCount((int)call.Player.Statistic(Statistic.GalaxyCleared(galaxy.TID)))
            ),
        ];
}
