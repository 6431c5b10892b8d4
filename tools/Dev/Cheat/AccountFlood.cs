using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>New accounts from one address, as fast as they come, each claiming to come through another proxy.</summary>
static class AccountFlood
{
    const int kMostTried = 100;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        var (random, made) = (new Random(), 0);
        ErrorCode? refusal = null;
        while (made < kMostTried && refusal == null)
        {
            var address = $"203.0.113.{random.Next(1, 255)}";
            refusal = await (await target.Connect(target.IsOwn ? address : null)).LogIn();
            made += refusal == null ? 1 : 0;
        }
        findings.Expect(refusal == ErrorCode.TooFast, $"{made} accounts made from one address, then {refusal}");
        findings.Figures["accountsBeforeRefusal"] = made;
    }
}
