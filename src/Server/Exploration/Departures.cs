namespace Velquin.Server;

/// <summary>
/// The points for leaving a galaxy, by a clear or an escape. The server sees nothing of the visit, so it pays no more
/// than one could have earned since the last such payment: a visit waits for the ships of its planets, which only
/// cookies cut short. And a day is worth at most a few times the best clear that the player had open when it began,
/// which also keeps made-up clears from opening planets faster than that.
/// </summary>
static class Departures
{
    /// <summary>No step waits longer, so no purchase can have saved more.</summary>
    static TimeSpan LongestStep(TableSet tables) =>
        TimeSpan.FromSeconds(tables.All<PlanetData>().Max(planet => planet.AssembleTime.Max()));

    /// <summary>Refuses a departure too soon after the last one, or once the day's worth is used up; records this one.</summary>
    /// <param name="planets">The planets whose ships were built on the way.</param>
    /// <param name="worth">The most that the departure can honestly pay.</param>
    /// <returns>The points to pay, before any doubling: what was claimed, within the worth and what is left of the day's.</returns>
    public static long Pay(Call call, int[] planets, long worth, long claimed)
    {
        var (player, today) = (call.Player, call.Player.Today);
        if (player.LastDeparture is { } last)
        {
            var spent = call.Now + Call.kSkew - last + TimeSpan.FromSeconds(player.AssemblySecondsBought);
            Refusal.Unless(spent >= Formulas.GetAssemblyWaits(planets, call.Tables), ErrorCode.TooFast);
        }
        if (today.DepartureLimit == 0)
            today.DepartureLimit = EconomyRules.kBestClearsADay * BestClear(call);
        var left = today.DepartureLimit - today.DepartureWorth;
        Refusal.Unless(left > 0, ErrorCode.LimitReached);

        today.DepartureWorth += Math.Min(worth, left);
        (player.LastDeparture, player.AssemblySecondsBought) = (call.Now, 0);
        return Math.Clamp(claimed, 0, Math.Min(worth, left));
    }

    /// <summary>Forgets the last departure and today's, so that the next is neither too soon nor beyond the day's worth.</summary>
    public static void Excuse(Call call)
    {
        call.Player.LastDeparture = null;
        (call.Player.Today.DepartureWorth, call.Player.Today.DepartureLimit) = (0, 0);
    }

    /// <summary>
    /// Counts as waited the rest of a ship's step that the player paid to finish now: no more than the cookies paid
    /// for, one a minute, nor than the longest step.
    /// </summary>
    public static void CreditBoughtTime(Call call, TimeSpan saved, int cookies)
    {
        var most =
            TimeSpan.FromMinutes(cookies) < LongestStep(call.Tables)
                ? TimeSpan.FromMinutes(cookies)
                : LongestStep(call.Tables);
        if (saved > TimeSpan.Zero)
            call.Player.AssemblySecondsBought += (long)Math.Ceiling((saved < most ? saved : most).TotalSeconds);
    }

    /// <summary>The most that a clear of these planets pays: their points, with the player's known bonuses and the best that miners could add.</summary>
    public static long MostFor(Call call, int[] planets)
    {
        var points = Formulas.GetExplorationResultBasePoint(planets, call.Tables);
        var bonus = call.Perk(Ability.kExplorationBonus) + BestMinerBonus(call.Tables, planets);
        return points + Formulas.GetExplorationResultBonusPoint(points, bonus);
    }

    static long BestClear(Call call) =>
        call
            .Tables.All<GalaxyData>()
            .Where(galaxy => Travel.IsOpen(call, galaxy))
            .Max(galaxy => MostFor(call, Travel.PlanetsInReach(call, galaxy)));

    /// <summary>The exploration bonus if every spot had the best miner that there can be for it.</summary>
    static int BestMinerBonus(TableSet tables, int[] planetTids) =>
        planetTids.Sum(tid => tables.Get<PlanetData>(tid).SpotTIDs.Length)
        * tables
            .All<MinerCostumeData>()
            .Where(part => part.AbilityKind == Ability.kExplorationBonus)
            .GroupBy(part => part.Part)
            .Sum(parts => parts.Max(part => part.AbilityParam.Max()));
}
