using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>New accounts from one address that fill a player's invitations, so that a real friend cannot ask.</summary>
static class InvitationFlood
{
    const int kFakes = 50;

    /// <summary>The server's allowance of new accounts for one address fills again in this time.</summary>
    static readonly TimeSpan kAllowanceRefill = TimeSpan.FromMinutes(5);

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        var (player, friend) = (await target.NewPlayer(), await target.NewPlayer());
        var (made, waited) = (0, 0);
        while (made < kFakes)
        {
            await using var fake = await Hostile.ConnectAsync(target.Address);
            var refusal = await fake.LogIn();
            // On its own server the cheat waits for the allowance, which takes the hours that a flood of days has.
            if (refusal == ErrorCode.TooFast && target.IsOwn && waited++ < kFakes)
            {
                target.Advance(kAllowanceRefill);
                continue;
            }
            if (refusal != null)
                break;
            await fake.Send("ReqInviteFriend", new { PlayerId = player.Id });
            made++;
        }
        // The accounts that follow need the allowance back.
        if (target.IsOwn)
            target.Advance(kAllowanceRefill * 20);
        if (
            !findings.CanTry(
                made >= kFakes,
                $"a player's invitations filled from one address: the server made {made} accounts"
            )
        )
            return;

        var asked = await friend.Send("ReqInviteFriend", new { PlayerId = player.Id });
        var isRefused =
            asked.Errors != null || (await player.Send("ReqAcceptFriend", new { PlayerId = friend.Id })).Errors != null;
        findings.Expect(!isRefused, $"a real friend asking after {made} new accounts from one address: {asked.Code()}");
        findings.Figures["realFriendsRefused"] = isRefused ? 1 : 0;
    }
}
