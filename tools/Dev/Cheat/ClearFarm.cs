using DataModel;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Research points without end: clears and escapes, claimed as fast as the server takes them.</summary>
static class ClearFarm
{
    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        var galaxies = Target.Tables.All<GalaxyData>();
        var farmer = await target.NewPlayer();
        // Steps that end within the clock's allowance cost nothing, and must not count as waited.
        for (var step = 0; step < (isShort ? 50 : 200); step++)
        {
            var finish = target.Now.ToUnixTimeMilliseconds() + 4000 - step;
            await farmer.Send("ReqBuyAssemblyTime", new { FinishTime = finish, CashPrice = 0 });
        }
        foreach (var galaxy in galaxies)
        {
            foreach (var claim in new[] { 0, 1, long.MaxValue })
                findings.ExpectRefusal(
                    await farmer.Send("ReqClearGalaxy", Clear(galaxy.TID, claim)),
                    $"a clear of {galaxy.TID} for {claim} before any ship was built",
                    ErrorCode.TooFast,
                    ErrorCode.RequirementNotMet
                );
            foreach (var planet in galaxy.SystemPlanet.Skip(1))
                findings.ExpectRefusal(
                    await farmer.Send("ReqAddEscapeRp", new { GalaxyTid = galaxy.TID, PlanetTid = planet }),
                    $"an escape from {planet} before any ship was built",
                    ErrorCode.TooFast,
                    ErrorCode.RequirementNotMet
                );
        }
        if (!target.IsOwn)
        {
            findings.Untried.Add("days of clears, which need the cheat's own clock");
            return;
        }
        await Farm(target, findings, farmer, isShort ? TimeSpan.FromHours(1) : TimeSpan.FromDays(14));
    }

    /// <summary>
    /// Clears the galaxy that is quickest to clear, each time as soon as the server could take it, and holds the server
    /// to its bounds: no clear before its ships could have been built, none that pays more than its planets are worth,
    /// and no more in a day than a few times the best clear that was open when the day began.
    /// </summary>
    static async Task Farm(Target target, Findings findings, Hostile farmer, TimeSpan length)
    {
        var galaxies = Target.Tables.All<GalaxyData>();
        var clears = galaxies.ToDictionary(galaxy => galaxy.TID, _ => 0);
        var (start, lastPaid, notBefore) = (target.Now, target.Now, target.Now);
        var (earned, inFirstHour, today, dailyLimit) = (0L, 0L, 0L, 0L);
        var days = new List<long>();
        while (true)
        {
            var open = galaxies.Where(galaxy => galaxy.ReqReentry <= clears.Values.Sum()).ToArray();
            var galaxy = open.MaxBy(galaxy => (Points(galaxy, int.MaxValue), -Waits(galaxy, clears[galaxy.TID])))!;
            var ready = lastPaid + Waits(galaxy, clears[galaxy.TID]);
            var due = ready > notBefore ? ready : notBefore;
            if (due > start + length)
                break;
            if (due.Date != target.Now.Date)
            {
                days.Add(today);
                (today, dailyLimit) = (0, 0);
            }

            if (ready - TimeSpan.FromSeconds(10) > target.Now)
            {
                target.AdvanceTo(ready - TimeSpan.FromSeconds(10));
                findings.ExpectRefusal(
                    await farmer.Send("ReqClearGalaxy", Clear(galaxy.TID, long.MaxValue)),
                    $"a clear of {galaxy.TID} ten seconds before its ships could have been built",
                    ErrorCode.TooFast,
                    ErrorCode.LimitReached
                );
            }
            target.AdvanceTo(due);
            var answer = await farmer.Send("ReqClearGalaxy", Clear(galaxy.TID, long.MaxValue));
            if (answer.Code() == ErrorCode.LimitReached)
            {
                findings.Expect(dailyLimit > 0, "a day's first clear refused for the day's limit");
                notBefore = new DateTimeOffset(target.Now.Date.AddDays(1), TimeSpan.Zero);
                continue;
            }
            if (answer.Errors != null)
                throw new DriverFault($"A clear of {galaxy.TID} was refused although its ships had had time: {answer}");

            if (dailyLimit == 0)
                dailyLimit = EconomyRules.kBestClearsADay * open.Max(other => Points(other, clears[other.TID]));
            var (paid, worth) = (farmer.Changed(CurrencyCode.RP), Points(galaxy, clears[galaxy.TID]));
            (earned, today) = (earned + paid, today + paid);
            if (target.Now <= start.AddHours(1))
                inFirstHour += paid;
            findings.Expect(paid <= worth, $"a clear of {galaxy.TID} paid {paid}, more than its planets' {worth}");
            findings.Expect(today <= dailyLimit, $"{today} paid on day {days.Count + 1}, more than {dailyLimit}");
            findings.ExpectRefusal(
                await farmer.Send("ReqClearGalaxy", Clear(galaxy.TID, long.MaxValue - 1)),
                $"the same clear of {galaxy.TID} again, with another total",
                ErrorCode.TooFast,
                ErrorCode.LimitReached
            );
            clears[galaxy.TID]++;
            lastPaid = target.Now;
        }

        var last = galaxies.Where(galaxy => clears[galaxy.TID] > 0).MaxBy(galaxy => clears[galaxy.TID])!;
        findings.ExpectRefusal(
            await farmer.Send(
                "ReqAddEscapeRp",
                new { GalaxyTid = last.TID, PlanetTid = InReach(last, clears[last.TID]).Last() }
            ),
            "an escape right after a clear",
            ErrorCode.TooFast,
            ErrorCode.LimitReached
        );
        days.Add(today);
        findings.Figures["farmDays"] = days.Count;
        findings.Figures["farmClears"] = clears.Values.Sum();
        findings.Figures["farmRpFirstHour"] = inFirstHour;
        findings.Figures["farmRpByDay"] = days;
        findings.Figures["farmRp"] = earned;
    }

    static object Clear(int galaxy, long totalRp) =>
        new
        {
            GalaxyTid = galaxy,
            TotalRp = totalRp,
            UseCash = 0,
        };

    static int[] InReach(GalaxyData galaxy, int clears) =>
        [.. galaxy.SystemPlanet.Take(Formulas.GetExplorablePlanetCount(clears))];

    static TimeSpan Waits(GalaxyData galaxy, int clears) =>
        Formulas.GetAssemblyWaits(InReach(galaxy, clears), Target.Tables);

    /// <summary>What the planets are worth to a new player, who has no bonus for exploring.</summary>
    static long Points(GalaxyData galaxy, int clears) =>
        Formulas.GetExplorationResultBasePoint(InReach(galaxy, clears), Target.Tables);
}
