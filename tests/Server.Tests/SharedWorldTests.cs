/*
 * Runs a second server beside the usual one and checks that players cannot tell which of the two
 * they are on. Clients connect to Host or to the other server, and an act on one side is then
 * looked for on the other: a push, an ended or resumed session, a single payment, a changed
 * setting. A session moves by sending Resume with its token on a new connection. The last test
 * works in real time, because it waits for the servers to share out their connections.
 */
using System.Diagnostics;

namespace Velquin.Server.Tests;

/// <summary>Two servers of one world, as two processes behind one address would be.</summary>
public class SharedWorldTests : TestBackend
{
    [SharedWorldFact]
    public async Task An_invitation_and_a_mail_reach_a_player_on_the_other_server()
    {
        var other = await StartAnother();
        var (ada, bob) = (await LogIn("Ada"), await LogIn("Bob", other));

        await ada.Do("ReqInviteFriend", new { PlayerId = bob.Id });
        // Bob has sent nothing since his login, so the invitation has to cross from Ada's server
        // by itself.
        var invitation = (await bob.NextUnaskedPush()).Data;
        Assert.Equal(MessageId.kFriendInvitation, invitation.Text("MessageId"));
        Assert.Equal([ada.Id], invitation.Texts("Body.AcceptWaits[*].PlayerId"));
        // An invitation waits to be accepted and makes no friendship yet.
        Assert.Empty(invitation.At("Body.Friends"));

        await Host.SendMailAsync(bob.Id, new() { Us = "Hello" }, new() { Us = "Have some" }, new(TypeID.Cash, 5));
        var mail = (await bob.NextUnaskedPush()).Data;
        Assert.Equal(MessageId.kNewMailArrived, mail.Text("MessageId"));
        // One mail was there from the start, and the one sent through the first server is the
        // second.
        Assert.Equal(2, mail.At("Body.Mails").Count());

        await bob.Do("ReqAcceptFriend", new { PlayerId = ada.Id });
        Assert.Equal([bob.Id], (await ada.Do("ReqFriendsInfo")).Texts("Friends[*].PlayerId"));
    }

    [SharedWorldFact]
    public async Task A_login_on_one_server_ends_the_session_on_the_other()
    {
        var other = await StartAnother();
        var first = await LogIn("Ada");
        var second = await LogIn("Ada", other);

        var push = await first.NextUnaskedPush();
        // The ended client is told through a push, and its next request is refused as well, in
        // case it goes on regardless.
        Assert.Equal((PushKind.SessionTerminated, "0"), (push.Kind, push.Data.Text("AuthToken")));
        Assert.Equal(ErrorCode.SessionEnded, (await first.Send("ReqMailList")).Code());
        await second.Do("ReqMailList");
    }

    [SharedWorldFact]
    public async Task A_session_resumes_on_the_other_server_with_all_that_was_answered()
    {
        var other = await StartAnother();
        var ada = await LogInRich("Ada");
        for (var count = 0; count < 5; count++)
            await ada.Do("ReqHireMiner", new { UseCash = 1 });
        var before = await ada.State();

        // With the first server gone, the other has to take the five hires from what the two
        // share.
        await Stop();
        var again = await Connect(host: other);
        await again.Ask(RequestKind.Resume, new { AuthToken = ada.Token });
        await again.Do("ReqHireMiner", new { UseCash = 1 });

        var after = (await again.LogIn("Ada")).ScriptData;
        // Exactly one more than before: a lost hire would make the count smaller, and one done
        // twice would make it larger.
        Assert.Equal(
            before.Number("Statistics.MINER_COOKIE_HIRE_COUNT") + 1,
            after.Number("Statistics.MINER_COOKIE_HIRE_COUNT")
        );
    }

    [SharedWorldFact]
    public async Task Copies_of_a_claim_sent_through_both_servers_at_once_pay_once()
    {
        var other = await StartAnother();
        var ada = await LogIn("Ada");
        var mail = (await ada.State()).Text("Mails[0].MailID");
        var copies = new List<Client>();
        // The hosts alternate, so that copies race within one server as well as between the two,
        // all under one session token.
        foreach (var host in new[] { Host, other, Host, other, Host, other })
        {
            copies.Add(await Connect(host: host));
            await copies[^1].Ask(RequestKind.Resume, new { AuthToken = ada.Token });
        }

        var answers = await Task.WhenAll(copies.Select(copy => copy.Send("ReqOpenMail", new { MailId = mail })));

        // These copies carry no id, so one is paid and the other five get an error. The next line
        // asks that the error be a proper refusal and not a fault from the clash.
        Assert.Single(answers, answer => answer.Errors == null);
        Assert.All(answers, answer => Assert.NotEqual(ErrorCode.ServerFault, answer.Code()));

        // Copies of one request under one id: one effect, and the same answer to each.
        var cookies = await ada.Balance(CurrencyCode.CK);
        foreach (var copy in copies)
            await copy.Ask(RequestKind.Resume, new { AuthToken = ada.Token });
        var buy = new { Items = new[] { new { TID = TypeID.QuestRefreshTicket, Count = 1 } } };
        var repeats = await Task.WhenAll(copies.Select(copy => copy.Send("ReqBuyInventoryItem", buy, "one")));

        // Comparing the written form shows all six answers to be the same to the last field. The
        // check for errors then rules out six equal refusals.
        Assert.Single(repeats.Select(answer => Wire.Write(answer)).Distinct());
        Assert.Null(repeats[0].Errors);
        // The change carries its sign, so it is added. If a purchase changed 100 cookies by -10,
        // one effect leaves 90 and two would leave 80.
        Assert.Equal(
            cookies + repeats[0].Data!.Number("Currencies[0].BalanceChanged"),
            await ada.Balance(CurrencyCode.CK)
        );
    }

    [SharedWorldFact]
    public async Task A_change_to_the_settings_of_one_server_holds_on_all()
    {
        var other = await StartAnother();
        var bob = await LogIn("Bob", other);
        var window = new { Began = "2027-02-03T08:00:00Z", Ended = "2027-02-03T10:00:00Z" };

        WriteSettings(new { VersionInfo = new { Maintenance = window } });

        // Bob is on the other server and asked for nothing, so the push shows that the setting
        // travelled there.
        var push = (await bob.NextUnaskedPush()).Data;
        Assert.Equal(
            (MessageId.kVersionInfo, "2027-02-03T10:00:00Z"),
            (push.Text("MessageId"), push.Text("Body.Maintenance.Ended"))
        );
        await bob.Refused(ErrorCode.Maintenance, "ReqAdFreeCash");

        // A server that starts with an older file follows the world.
        File.SetLastWriteTimeUtc(Path.Combine(Folder, "backend-settings.json"), DateTime.UnixEpoch);
        // The file's time is set back before the restart, so that the server already finds the old
        // one as it comes up.
        await Restart();
        var ada = await Connect();
        await ada.LogIn("Ada");
        await ada.Refused(ErrorCode.Maintenance, "ReqAdFreeCash");
    }

    [SharedWorldFact]
    public async Task A_server_that_comes_up_takes_its_share_of_the_players_and_a_lone_one_keeps_them()
    {
        List<Client> players = [];
        foreach (var name in "Ada Bob Cyd Dee Eve Fay Gus Hal Ivy Jon Kit Max".Split(' '))
            players.Add(await LogIn(name));
        // Waits in real time until the connections count as settled and a second longer, to show
        // that a server alone sends nobody away.
        await Task.Delay(ConnectionShare.kSettledFor + TimeSpan.FromSeconds(1));
        Assert.All(players, player => Assert.True(player.IsConnected));

        var other = await StartAnother();
        var patience = Stopwatch.StartNew();
        // Looks every 50 ms and gives up after five seconds. Half of twelve players is six, which
        // is the share expected to leave.
        while (players.Count(player => !player.IsConnected) < 6 && patience.Elapsed < TimeSpan.FromSeconds(5))
            await Task.Delay(50);
        var moved = players.Where(player => !player.IsConnected).ToList();
        Assert.Equal(6, moved.Count);
        Assert.All(moved, player => Assert.True(player.IsClosedByServer));

        // Each takes up its session on the other, as the proxy sends it there, and goes on as before.
        foreach (var player in moved)
        {
            var again = await Connect(host: other);
            await again.Ask(RequestKind.Resume, new { AuthToken = player.Token });
            await again.Do("ReqMailList");
        }
        // The shares are now six and six. The pause gives a server that kept shedding players time
        // to show it.
        await Task.Delay(TimeSpan.FromSeconds(2));
        Assert.Equal(6, players.Count(player => player.IsConnected));
    }
}
