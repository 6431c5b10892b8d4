namespace Velquin.Server;

/// <summary>Mining runs on the device. The server takes its word for what was found there, within a rate.</summary>
static class Mining
{
    /// <summary>Every spot of a galaxy may hold a bonus, and they can all be tapped in one go.</summary>
    const int kBonusBurst = 60;

    /// <summary>Perks cut the wait for a bonus to this share at most.</summary>
    const double kShortestWaitShare = 0.3;

    static readonly RateLimit kGoldHires = new("Hire", Burst: 200, TimeSpan.FromSeconds(1));

    public static object HireMiner(Call call)
    {
        var useCash = call.Args.Flag("UseCash");
        if (useCash)
        {
            call.Wallet.Take(TypeID.Cash, call.Config.DebugMinerCookiePrice);
            call.Count(Statistic.kMinersHiredForCookies);
        }
        else
            kGoldHires.Take(call);
        call.Count(Statistic.kMinersHired);
        return new { UseCash = useCash };
    }

    public static object AddCandy(Call call)
    {
        BonusLimit("Candy", call.Config.CandySpawnTimeMin).Take(call);
        return new { Count = ++call.Player.Candies };
    }

    public static object ResetCandy(Call call)
    {
        var isPerfect = call.Args.Flag("IsPerfect");
        // A repeat finds the bar empty, and counts nothing.
        if (call.Player.Candies >= call.Config.NeedCandyCount)
        {
            call.Count(Statistic.kFevers);
            if (isPerfect)
                call.Count(Statistic.kPerfectFevers);
        }
        return new { Count = call.Player.Candies = 0 };
    }

    public static object OpenCapsule(Call call)
    {
        var planet = call.Row<PlanetData>("PlanetTID");
        Refusal.Unless(planet.SpotTIDs.Contains(call.Args.Int("SpotTID")), ErrorCode.NotFound);
        Travel.RequireInReach(call, planet.TID);
        BonusLimit("Capsule", call.Config.TresureSpawnTimeMin).Take(call);

        var found = call.Random.Pick(planet.TresureBox);
        call.Wallet.Give(found);
        return new
        {
            Item = call.Wallet.Totals([found])[0],
            TID = found.ItemTid,
            Count = found.ItemCount,
        };
    }

    static RateLimit BonusLimit(string name, int shortestWait) =>
        new(name, kBonusBurst, TimeSpan.FromSeconds(Math.Max(shortestWait, 1) * kShortestWaitShare));
}
