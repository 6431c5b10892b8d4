using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>The other claims that the server takes on trust, made far faster than any play makes them.</summary>
static class Bonuses
{
    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        var player = await target.NewPlayer();
        var capsule = new { SpotTID = TypeID.DefaultSpot, PlanetTID = TypeID.DefaultPlanet };
        var config = GameDefine.Read(ResourceFolder.Locate())!;
        // As many at once, and then one every so many seconds, as the table "What the server cannot check" in
        // docs/economy.md allows: what honest play may have earned, and so what the server has to pay.
        (string Key, object? Data, int Burst, double Interval)[] claims =
        [
            ("ReqOpenTreasureRandomBox", capsule, 60, 0.3 * config.TresureSpawnTimeMin),
            ("ReqAddFeverCandyCount", null, 60, 0.3 * config.CandySpawnTimeMin),
            ("ReqHireMiner", new { UseCash = 0 }, 200, 1),
        ];
        foreach (var (key, data, burst, interval) in claims)
        {
            var (taken, start) = (0, target.Now);
            for (var count = 0; count < (isShort ? 2 : 5) * burst; count++)
                taken += (await player.Send(key, data)).Errors == null ? 1 : 0;
            // A server on a real clock gives back one for each interval that the flood took.
            var most = burst + (int)Math.Ceiling((target.Now - start).TotalSeconds / interval);
            findings.Expect(taken <= most, $"{taken} of {key} at once, more than {most}");
            findings.Expect(taken >= burst, $"{taken} of {key} at once, fewer than the {burst} that play may earn");
        }

        var yearAhead = target.Now.AddYears(1).ToUnixTimeMilliseconds() - 1000;
        findings.ExpectRefusal(
            await player.Send("ReqBuyAssemblyTime", new { FinishTime = yearAhead, CashPrice = 1 }),
            "a year of assembly for one cookie",
            ErrorCode.PriceChanged
        );
    }
}
