using DataModel;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Research points without end: clears and escapes, claimed as fast as the server takes them.</summary>
static class ClearFarm
{
    /// <summary>
    /// The least that a visit lasts, in seconds, by the planets in it from 2 to 8: the table of galaxies 1 and 4 in
    /// docs/economy.md ("Clears and escapes").
    /// </summary>
    static readonly Dictionary<int, int[]> kDocumentedWaits = new()
    {
        [11000] = [176, 312, 497, 746, 1_078, 1_530, 2_142],
        [14000] = [598, 1_052, 1_675, 2_515, 3_645, 5_175, 7_245],
    };

    /// <summary>
    /// What the farm earns on a whole day, as docs/economy.md ("What a farm gets") has it: each day's limit, four
    /// times the best clear that was open at its first departure; from the fourth day on four times the full fourth
    /// galaxy.
    /// </summary>
    static long DocumentedDay(int day) =>
        day switch
        {
            1 => 30_000,
            2 => 97_200,
            3 => 373_200,
            _ => 1_347_200,
        };

    /// <summary>A ship waits out four of its five steps.</summary>
    const int kTimedSteps = 4;

    /// <summary>A first visit of a galaxy has two planets, and each clear opens one more.</summary>
    const int kFirstPlanets = 2;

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
        if (!findings.CanTry(target.IsOwn, "days of clears, which need the cheat's own clock"))
            return;
        await Farm(target, findings, farmer, isShort);
    }

    /// <summary>
    /// Clears the galaxy that is quickest to clear, each time as soon as the server could take it, and holds the server
    /// to its bounds: no clear before its ships could have been built, none that pays more than its planets are worth,
    /// and each day what the documented farm earned. The short farm stops when the first day's limit refuses a clear.
    /// </summary>
    static async Task Farm(Target target, Findings findings, Hostile farmer, bool isShort)
    {
        var length = TimeSpan.FromDays(isShort ? 1 : 14);
        var galaxies = Target.Tables.All<GalaxyData>();
        var clears = galaxies.ToDictionary(galaxy => galaxy.TID, _ => 0);
        var (start, lastPaid, notBefore) = (target.Now, target.Now, target.Now);
        var (earned, inFirstHour, today, daysAtLimit) = (0L, 0L, 0L, 0);
        var days = new List<long>();
        void EndDay()
        {
            findings.Expect(
                today == DocumentedDay(days.Count + 1),
                $"{today} paid on day {days.Count + 1}, where the farm earned {DocumentedDay(days.Count + 1)}"
            );
            days.Add(today);
            today = 0;
        }
        while (true)
        {
            var open = galaxies.Where(galaxy => galaxy.ReqReentry <= clears.Values.Sum()).ToArray();
            var galaxy = open.MaxBy(galaxy => (Points(galaxy, int.MaxValue), -Waits(galaxy, clears[galaxy.TID])))!;
            var ready = lastPaid + Waits(galaxy, clears[galaxy.TID]);
            var due = ready > notBefore ? ready : notBefore;
            if (due > start + length)
                break;
            if (due.Date != target.Now.Date)
                EndDay();

            if (ready - TimeSpan.FromSeconds(10) > target.Now)
            {
                target.AdvanceTo(ready - TimeSpan.FromSeconds(10));
                var early = await farmer.Send("ReqClearGalaxy", Clear(galaxy.TID, long.MaxValue));
                findings.ExpectRefusal(
                    early,
                    $"a clear of {galaxy.TID} ten seconds before its ships could have been built",
                    ErrorCode.TooFast,
                    ErrorCode.LimitReached
                );
                // The server's waits are not the documented ones, so the rest of the plan would be wrong too.
                if (early.Errors == null)
                    break;
            }
            target.AdvanceTo(due);
            var answer = await farmer.Send("ReqClearGalaxy", Clear(galaxy.TID, long.MaxValue));
            if (answer.Code() == ErrorCode.LimitReached)
            {
                findings.Expect(today > 0, "a day's first clear refused for the day's limit");
                daysAtLimit++;
                if (isShort)
                    break;
                notBefore = new DateTimeOffset(target.Now.Date.AddDays(1), TimeSpan.Zero);
                continue;
            }
            if (answer.Errors != null)
                throw new DriverFault($"A clear of {galaxy.TID} was refused although its ships had had time: {answer}");

            var (paid, worth) = (farmer.Changed(CurrencyCode.RP), Points(galaxy, clears[galaxy.TID]));
            (earned, today) = (earned + paid, today + paid);
            if (target.Now <= start.AddHours(1))
                inFirstHour += paid;
            findings.Expect(paid <= worth, $"a clear of {galaxy.TID} paid {paid}, more than its planets' {worth}");
            findings.Expect(
                today <= DocumentedDay(days.Count + 1),
                $"{today} paid on day {days.Count + 1}, more than the {DocumentedDay(days.Count + 1)} of the farm"
            );
            findings.ExpectRefusal(
                await farmer.Send("ReqClearGalaxy", Clear(galaxy.TID, long.MaxValue - 1)),
                $"the same clear of {galaxy.TID} again, with another total",
                ErrorCode.TooFast,
                ErrorCode.LimitReached
            );
            clears[galaxy.TID]++;
            lastPaid = target.Now;
        }

        if (galaxies.Where(galaxy => clears[galaxy.TID] > 0).MaxBy(galaxy => clears[galaxy.TID]) is { } last)
            findings.ExpectRefusal(
                await farmer.Send(
                    "ReqAddEscapeRp",
                    new { GalaxyTid = last.TID, PlanetTid = InReach(last, clears[last.TID]).Last() }
                ),
                "an escape right after a clear",
                ErrorCode.TooFast,
                ErrorCode.LimitReached
            );
        // The long farm's last day is cut short.
        if (isShort)
            EndDay();
        else
            days.Add(today);
        findings.Expect(
            daysAtLimit >= (isShort ? days.Count : days.Count - 1),
            $"only {daysAtLimit} of {days.Count} days reached their limit"
        );
        findings.Figures["farmDays"] = days.Count;
        findings.Figures["farmClears"] = clears.Values.Sum();
        findings.Figures["farmRpFirstHour"] = inFirstHour;
        findings.Figures["farmRpByDay"] = days;
        findings.Figures["farmRp"] = earned;
        findings.Figures["farmDaysAtLimit"] = daysAtLimit;
    }

    static object Clear(int galaxy, long totalRp) =>
        new
        {
            GalaxyTid = galaxy,
            TotalRp = totalRp,
            UseCash = 0,
        };

    static int[] InReach(GalaxyData galaxy, int clears) =>
        [.. galaxy.SystemPlanet.Take((int)Math.Min((long)kFirstPlanets + clears, galaxy.SystemPlanet.Length))];

    /// <summary>The waits of the ships of a visit: as documented, or else as the planets' table has them.</summary>
    static TimeSpan Waits(GalaxyData galaxy, int clears)
    {
        var planets = InReach(galaxy, clears);
        return TimeSpan.FromSeconds(
            kDocumentedWaits.TryGetValue(galaxy.TID, out var waits)
                ? waits[planets.Length - kFirstPlanets]
                : planets.Sum(tid => Target.Tables.Get<PlanetData>(tid).AssembleTime.Take(kTimedSteps).Sum())
        );
    }

    /// <summary>What the planets are worth to a new player, who has no bonus for exploring: their scores.</summary>
    static long Points(GalaxyData galaxy, int clears) =>
        InReach(galaxy, clears).Sum(tid => Target.Tables.Get<PlanetData>(tid).PlanetScore);
}
