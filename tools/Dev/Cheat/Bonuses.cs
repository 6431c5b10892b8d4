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
        (string Key, object? Data, int Most)[] claims =
        [
            ("ReqOpenTreasureRandomBox", capsule, 60),
            ("ReqAddFeverCandyCount", null, 60),
            ("ReqHireMiner", new { UseCash = 0 }, 200),
        ];
        foreach (var (key, data, most) in claims)
        {
            var taken = 0;
            for (var count = 0; count < (isShort ? 2 : 5) * most; count++)
                taken += (await player.Send(key, data)).Errors == null ? 1 : 0;
            findings.Expect(taken <= most, $"{taken} of {key} at once, more than {most}");
        }

        var yearAhead = target.Now.AddYears(1).ToUnixTimeMilliseconds() - 1000;
        findings.ExpectRefusal(
            await player.Send("ReqBuyAssemblyTime", new { FinishTime = yearAhead, CashPrice = 1 }),
            "a year of assembly for one cookie",
            ErrorCode.PriceChanged
        );
    }
}
