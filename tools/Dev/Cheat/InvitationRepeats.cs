using System.Diagnostics;
using Protocol;
using Velquin.BareProtocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>One account invites one player again and again from many connections: the player is told once.</summary>
static class InvitationRepeats
{
    const int kConnections = 32;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        // A whole allowance of new accounts, whatever the other attacks took of it.
        if (target.IsOwn)
            target.Advance(TimeSpan.FromHours(2));
        var (pushes, pushedChars) = (0, 0L);
        await using var invited = await BareClient.ConnectAsync(target.Address, onPush: push =>
        {
            if ((string?)push.Data["MessageId"] != MessageId.kFriendInvitation)
                return;
            Interlocked.Increment(ref pushes);
            Interlocked.Add(ref pushedChars, push.Data.ToString(Newtonsoft.Json.Formatting.None).Length);
        });
        Strangers.ThrowIfRefused((await invited.LogInFrom(null, "G1")).Code());
        var connections = await target.NewPlayerOn(kConnections);

        var end = Stopwatch.GetTimestamp() + Stopwatch.Frequency * (isShort ? 3 : 15);
        var sent = await Task.WhenAll(
            connections.Select(async connection =>
            {
                var count = 0;
                for (; Stopwatch.GetTimestamp() < end; count++)
                    await connection.Send("ReqInviteFriend", new { PlayerId = invited.Id });
                return count;
            })
        );
        // The last pushes on their way.
        await Task.Delay(TimeSpan.FromSeconds(1));
        findings.Figures["repeatedInvitations"] = sent.Sum();
        findings.Figures["repeatedInvitationPushedChars"] = pushedChars;
        findings.Check(
            "repeatedInvitationPushes",
            pushes,
            "exactly 1",
            pushes == 1,
            $"{pushes} invitation pushes ({pushedChars} characters) to one player, invited {sent.Sum()} times by one account"
        );
    }
}
