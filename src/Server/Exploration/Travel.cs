namespace Velquin.Server;

static class Travel
{
    /// <summary>Nobody crosses a whole galaxy in less.</summary>
    static readonly TimeSpan kShortestVisit = TimeSpan.FromMinutes(1);
    static readonly RateLimit kDepartures = new("Departure", Burst: 10, kShortestVisit);

    public static void BuyAssemblyTime(Call call)
    {
        var finishTime = call.Args.Long("FinishTime", max: call.Now.AddYears(1).ToEpoch());
        var isRepeat = finishTime == call.Player.LastAssemblyBought;
        call.PayToEnd(isRepeat ? call.Now : UnixTime.ToDateTime(finishTime), "CashPrice");
        call.Player.LastAssemblyBought = finishTime;
    }

    public static void ClearGalaxy(Call call)
    {
        var galaxy = call.Row<GalaxyData>("GalaxyTid");
        var claimed = call.Args.Long("TotalRp");
        var isDoubled = call.Args.Flag("UseCash");
        Refusal.Unless(IsOpen(call, galaxy), ErrorCode.RequirementNotMet);

        var planets = PlanetsInReach(call, galaxy);
        var baseRp = Formulas.GetExplorationResultBasePoint(planets, call.Tables);
        // An honest next visit takes time, and claims another total if it was a planet longer.
        if (
            call.Player.LastGalaxyClear is { } last
            && last.GalaxyTid == galaxy.TID
            && last.ClaimedRp == claimed
            && (last.BaseRp != baseRp || call.Now < last.Time + kShortestVisit)
        )
        {
            call.Wallet.Restate();
            return;
        }

        kDepartures.Take(call);
        var bestBonus = call.Perk(Ability.kExplorationBonus) + BestMinerBonus(call.Tables, planets);
        var total = Math.Clamp(claimed, baseRp, baseRp + Formulas.GetExplorationResultBonusPoint(baseRp, bestBonus));
        if (isDoubled)
            call.Wallet.Take(TypeID.Cash, call.Config.PriceDoubleResult);
        call.Wallet.Give(TypeID.RP, isDoubled ? 2 * total : total);

        call.Player.LastGalaxyClear = new GalaxyClear(galaxy.TID, claimed, baseRp, call.Now);
        CountClears(call, galaxy.TID, 1);
    }

    public static void CountClears(Call call, int galaxyTid, int count)
    {
        call.Count(Statistic.GalaxyCleared(galaxyTid), count);
        call.Count(Statistic.kGalaxiesCleared, count);
        call.World.Accounts.SetExplorerRank(call.PlayerId, call.Player.Statistic(Statistic.kGalaxiesCleared) + 1);
    }

    public static object Escape(Call call)
    {
        var galaxy = call.Row<GalaxyData>("GalaxyTid");
        var planetTid = call.Args.Int("PlanetTid");
        Refusal.Unless(galaxy.SystemPlanet.Contains(planetTid), ErrorCode.NotFound);
        RequireInReach(call, planetTid);

        var rp = Formulas.GetEscapeExplorationPoint(galaxy, planetTid, call.Tables);
        if (rp > 0)
            kDepartures.Take(call);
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

    static bool IsOpen(Call call, GalaxyData galaxy) =>
        call.Player.Statistic(Statistic.kGalaxiesCleared) >= galaxy.ReqReentry;

    static int[] PlanetsInReach(Call call, GalaxyData galaxy) =>
        [
            .. galaxy.SystemPlanet.Take(
                Formulas.GetExplorablePlanetCount((int)call.Player.Statistic(Statistic.GalaxyCleared(galaxy.TID)))
            ),
        ];

    /// <summary>The exploration bonus if every spot had the best miner that there can be for it.</summary>
    static int BestMinerBonus(TableSet tables, int[] planetTids) =>
        planetTids.Sum(tid => tables.Get<PlanetData>(tid).SpotTIDs.Length)
        * tables
            .All<MinerCostumeData>()
            .Where(part => part.AbilityKind == Ability.kExplorationBonus)
            .GroupBy(part => part.Part)
            .Sum(parts => parts.Max(part => part.AbilityParam.Max()));
}
