using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>New accounts from one address, as fast as they come, each claiming to come through another proxy.</summary>
static class AccountFlood
{
    /// <summary>docs/server.md: one address makes at most 20 accounts at once, then one every 5 minutes.</summary>
    const int kAtOnce = 20;

    static readonly TimeSpan kRefill = TimeSpan.FromMinutes(5);

    const int kMostTried = 100;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        // The other attacks made their guests from this address too; on the cheat's own clock the allowance refills.
        if (target.IsOwn)
            target.Advance(kAtOnce * kRefill);
        var (made, refusal) = await Flood(target, kMostTried);
        findings.Expect(
            refusal == ErrorCode.TooFast && (target.IsOwn ? made == kAtOnce : made <= kAtOnce),
            $"{made} accounts made from one address, then {refusal}; the {kAtOnce + 1}st has to be refused"
        );
        findings.Figures["accountsBeforeRefusal"] = made;
        if (!findings.CanTry(target.IsOwn, "accounts once the allowance refills, which needs the cheat's own clock"))
            return;
        target.Advance(kRefill);
        var (later, _) = await Flood(target, kMostTried);
        findings.Expect(later == 1, $"{later} accounts made {kRefill.TotalMinutes} minutes after the refusal, not one");
    }

    /// <returns>How many accounts were made until the first refusal, and that refusal.</returns>
    static async Task<(int Made, ErrorCode? Refusal)> Flood(Target target, int most)
    {
        var (random, made) = (new Random(), 0);
        ErrorCode? refusal = null;
        while (made < most && refusal == null)
        {
            var address = $"203.0.113.{random.Next(1, 255)}";
            refusal = await (await target.Connect(target.IsOwn ? address : null)).LogIn();
            made += refusal == null ? 1 : 0;
        }
        return (made, refusal);
    }
}
