/*
 * Tests how players get in: guest accounts and their allowance per address, sessions that are
 * resumed or ended, the choice of a name, and linked social accounts. The clients talk to a server
 * that the base class runs, and the Options override builds its settings from three fields. A test
 * that changes one of these fields calls Restart next, so that the server runs with the new value.
 * Accounts and sessions stay in storage across such a restart, and several tests rely on that.
 */
using System.Text;

namespace Velquin.Server.Tests;

public class LoginTests : TestBackend
{
    sealed class Verifier : ISocialVerifier
    {
        /// <summary>
        /// The token doubles as the id of the account, so two logins with "valid-a" are the same
        /// account and "forged" is none. The provider is ignored, which leaves it to the server to
        /// keep equal ids of two providers apart.
        /// </summary>
        public Task<string?> VerifyAsync(string provider, string accessToken, string? accessSecret) =>
            Task.FromResult(accessToken.StartsWith("valid-") ? accessToken : null);
    }

    ISocialVerifier? m_verifier = new Verifier();
    bool m_isShared;

    /// <summary>Null for the default, the proxy on this machine.</summary>
    IReadOnlyList<System.Net.IPNetwork>? m_proxies;

    /// <summary>
    /// An empty list of proxies is not null, so it replaces the default and means that no proxy is
    /// trusted.
    /// </summary>
    protected override BackendOptions Options =>
        base.Options with
        {
            SocialVerifier = m_verifier,
            LimitsAccountsPerAddress = m_isShared,
            TrustedProxies = m_proxies ?? base.Options.TrustedProxies,
        };

    [Fact]
    public async Task A_shared_server_makes_only_so_many_accounts_for_one_address()
    {
        // Each call makes a new connection and a new random secret, so it asks for a new account
        // and never logs in to an earlier one. Null means that the account was made.
        async Task<ErrorCode?> NewGuest(string? forwardedFor = null) =>
            (
                await (await Connect(forwardedFor)).Send(
                    RequestKind.DeviceLogin,
                    new { DeviceSecret = Guid.NewGuid().ToString("N"), DisplayName = "G1" }
                )
            ).Code();
        // Without the limit, 25 accounts pass, more than the 20 that a shared server allows.
        for (var count = 0; count < 25; count++)
            Assert.Null(await NewGuest());

        m_isShared = true;
        await Restart();
        var ada = await LogIn("Ada");
        // Ada is the first account of the allowance and these 19 fill it to 20, so the next is
        // refused. The 25 made before the limit was on do not count.
        for (var count = 1; count < 20; count++)
            Assert.Null(await NewGuest());
        Assert.Equal(ErrorCode.TooFast, await NewGuest());
        // A login to an account that exists needs no allowance, so it works although the address
        // has none left.
        await ada.LogIn("Ada");

        // Behind the proxy on this machine are other players. Nobody else is trusted to say so.
        Assert.Null(await NewGuest(forwardedFor: "203.0.113.7"));
        // With no proxy trusted, the forwarded address is ignored and the guest counts towards the
        // address of the connection itself. That one is still used up, so the count has outlived
        // the restart too.
        m_proxies = [];
        await Restart();
        Assert.Equal(ErrorCode.TooFast, await NewGuest(forwardedFor: "203.0.113.8"));
        // A host may trust a whole network of proxies.
        m_proxies = [TrustedProxy.Parse("127.0.0.0/8")!.Value];
        await Restart();
        Assert.Null(await NewGuest(forwardedFor: "203.0.113.9"));
        // A network that does not contain this machine, so its word about the forwarded address is
        // ignored again.
        m_proxies = [TrustedProxy.Parse("10.0.0.0/8")!.Value];
        await Restart();
        Assert.Equal(ErrorCode.TooFast, await NewGuest(forwardedFor: "203.0.113.10"));
        // Time on the test's clock gives the address room again, with no restart needed.
        Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Null(await NewGuest());
    }

    [Fact]
    public async Task The_64s_of_one_56_share_its_allowance_of_accounts()
    {
        m_isShared = true;
        await Restart();
        async Task<ErrorCode?> NewGuest(string forwardedFor) =>
            (
                await (await Connect(forwardedFor)).Send(
                    RequestKind.DeviceLogin,
                    new { DeviceSecret = Guid.NewGuid().ToString("N"), DisplayName = "G1" }
                )
            ).Code();
        // The fourth group runs from 0100 to 0113, which makes twenty different /64s whose first
        // 56 bits are the same. 01ff shares those bits too and is refused, while 0200 differs
        // within them and has its own allowance.
        for (var network = 0; network < 20; network++)
            Assert.Null(await NewGuest($"2001:db8:0:1{network:x2}::1"));
        Assert.Equal(ErrorCode.TooFast, await NewGuest("2001:db8:0:1ff::1"));
        // Another home line of the same provider's /48.
        Assert.Null(await NewGuest("2001:db8:0:200::1"));
    }

    [Theory]
    [InlineData("192.0.2.7", "192.0.2.7/32")]
    [InlineData("10.0.0.0/8", "10.0.0.0/8")]
    [InlineData("::1", "::1/128")]
    [InlineData("fd00::/8", "fd00::/8")]
    [InlineData("10.1", null)]
    [InlineData("10.0.0.1/8", "10.0.0.0/8")]
    [InlineData("10.0.0.0/33", null)]
    [InlineData("10.1/8", null)]
    [InlineData("proxy.example", null)]
    [InlineData("", null)]
    public void A_trusted_proxy_is_an_address_or_a_network(string text, string? network) =>
        Assert.Equal(network, TrustedProxy.Parse(text)?.ToString());

    [Fact]
    public async Task A_new_player_starts_with_a_ship_a_lab_and_a_welcome()
    {
        var client = await Connect();
        var login = await client.LogIn("device");

        var state = login.ScriptData;
        Assert.True(login.NewPlayer);
        Assert.Matches("^[0-9a-f]+$", login.UserId);
        Assert.True(state.Flag("ChangeNickRequired"));
        Assert.Equal(1, state.Number("PlayerData.SpaceshipMap.80101.Level"));
        Assert.Equal(2, state.At("PlayerData.LabItems").Count());
        Assert.True(state.Number("Currencies.CK") > 0);
        Assert.Single(state.At("Mails"));
        Assert.NotEmpty(state.At("DailyQuest"));
        // There is no snapshot until the game has saved one.
        Assert.Null(state["PlaySnapshot"]);
        await client.Do("ReqStartResearch", new { Index = 0 });
        await Build(client, 111100);
    }

    [Fact]
    public async Task State_snapshot_and_session_outlive_a_restart_and_no_secret_is_stored()
    {
        var ada = await LogIn();
        // A number with a fraction and an amount of thirty digits, too long for a 64-bit integer,
        // show whether storing the snapshot rounds or rewrites anything.
        var snapshot = JObject.Parse("""{"Timestamp":1801645200123.5,"GameMoney":"123456789012345678901234567890"}""");
        await ada.Do("ReqSavePlaySnapshot", new { Snapshot = snapshot });
        await ada.Do("ReportFinishTutorial", new { ChapterId = "100" });
        var before = await ada.State();

        await Stop();
        // Read only after the server has stopped, so that the dump holds what it leaves behind for
        // the next start.
        var stored = Storage.Dump();
        Assert.DoesNotContain(ada.Token, stored);
        Assert.DoesNotContain("Ada.....", stored);
        await Start();

        var again = await Connect();
        await again.Ask(RequestKind.Resume, new { AuthToken = ada.Token });
        // The same chapter is reported a second time, and the comparison below shows that the
        // repeat changes nothing in the state.
        await again.Do("ReportFinishTutorial", new { ChapterId = "100" });
        var after = (await again.LogIn("Ada")).ScriptData;
        Assert.Equal(before.ToString(), after.ToString());
        Assert.True(JToken.DeepEquals(snapshot, after["PlaySnapshot"]));
        // The seed is the same again, and must not give the same id again.
        Assert.NotEqual(ada.Id, (await LogIn("Bob")).Id);
    }

    [Fact]
    public async Task A_second_login_ends_the_first()
    {
        var first = await LogIn();
        var second = await LogIn();

        // The first connection stays open and is told of its end by a push. After that, neither
        // its requests nor a Resume with its old token are accepted.
        var push = await first.NextUnaskedPush();
        Assert.Equal((PushKind.SessionTerminated, "0"), (push.Kind, push.Data.Text("AuthToken")));
        Assert.Equal(
            ErrorCode.SessionEnded,
            (await first.Send("ReqSavePlaySnapshot", new { Snapshot = new { } })).Code()
        );
        Assert.Equal(
            ErrorCode.SessionEnded,
            (await first.Send(RequestKind.Resume, new { AuthToken = first.Token })).Code()
        );
        // The snapshot that the ended session sent was refused and must not have been stored
        // either.
        Assert.Null((await second.State())["PlaySnapshot"]);
    }

    /// <summary>
    /// "aDA" differs from the taken name in case alone. The full-width letters are refused as
    /// invalid rather than as taken, so the check of form is the one that answers.
    /// </summary>
    [Theory]
    [InlineData("aDA", ErrorCode.NameTaken)]
    [InlineData("ＡＤＡ", ErrorCode.NameInvalid)]
    [InlineData("x", ErrorCode.NameInvalid)]
    [InlineData("[b]bold", ErrorCode.NameInvalid)]
    [InlineData("별지기", null)]
    public async Task A_name_is_asked_for_until_one_is_accepted(string name, ErrorCode? refusal)
    {
        await LogIn("Ada");
        var client = await Connect();
        await client.LogIn("other");

        Assert.Equal(refusal, (await client.Send(RequestKind.ChangeUserDetails, new { DisplayName = name })).Code());

        // A new login shows what was stored: after a refusal the player is still called G123 and
        // is still asked for a name.
        var login = await client.LogIn("other");
        Assert.Equal(refusal != null, login.ScriptData.Flag("ChangeNickRequired"));
        Assert.Equal(refusal == null ? name : "G123", login.DisplayName);
    }

    [Fact]
    public async Task A_linked_account_logs_in_as_its_player()
    {
        // The two request forms differ in what happens when the account belongs to another player:
        // Login reports a conflict on a connection that already has a player, while Link switches
        // the connection to the account's player.
        static object Login(string token) =>
            new
            {
                AccessToken = token,
                DoNotLinkToCurrentPlayer = true,
                ErrorOnSwitch = true,
            };
        static object Link(string token) =>
            new
            {
                AccessToken = token,
                DoNotCreateNewPlayer = true,
                SwitchIfPossible = true,
            };
        const RequestKind kind = RequestKind.FacebookConnect;
        var (ada, bob) = (await LogIn("Ada"), await LogIn("Bob"));

        Assert.Equal(ErrorCode.SocialLoginRefused, (await ada.Send(kind, Link("forged"))).Code());
        Assert.Equal(ada.Id, (await ada.Ask(kind, Link("valid-a"))).Text("UserId"));
        // Ada is linked to valid-a by now, and a second account of the same provider does not
        // replace it.
        Assert.Equal(ErrorCode.AccountConflict, (await ada.Send(kind, Link("valid-b"))).Code());
        Assert.Equal(ada.Id, (await (await Connect()).Ask(kind, Login("valid-a"))).Text("UserId"));
        Assert.Equal(ErrorCode.AccountConflict, (await bob.Send(kind, Login("valid-a"))).Code());
        Assert.Equal(ada.Id, (await bob.Ask(kind, Link("valid-a"))).Text("UserId"));
        // The same token at another provider is another account, so it makes a new player instead
        // of finding Ada.
        Assert.True((await (await Connect()).Ask(RequestKind.TwitterConnect, Login("valid-a"))).Flag("NewPlayer"));

        m_verifier = null;
        await Restart();
        // Without a verifier even an account that was linked before is refused, as nothing can
        // vouch for its token.
        Assert.Equal(ErrorCode.SocialLoginRefused, (await (await Connect()).Send(kind, Login("valid-a"))).Code());
    }
}
