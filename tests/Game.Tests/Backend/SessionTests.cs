/*
 * Checks how the server recognises a player and how a session begins, is linked and ends. The base
 * class is given a Verifier in place of real social services, so "good" is accepted and any other
 * token refused. Player ids are compared before and after restarts, links and logins, and the
 * router is fed messages by hand to see which events it raises.
 */
using Newtonsoft.Json.Linq;
using Velquin.Server;

namespace Velquin.Game.Tests;

public sealed class SessionTests()
    : BackendTest(new DriverOptions { Backend = options => options with { SocialVerifier = new Verifier() } })
{
    [Fact]
    public void TheDeviceIsTheSamePlayerAfterARestartAndItsSecretsStayPrivate()
    {
        // Both are taken before the restart, because the login afterwards can replace the token.
        // The old token is searched for in the log, the current one in the answer.
        var (id, token) = (Player.PlayerId, BackendClient.Instance.AuthToken!);

        Game.Away(60);
        var login = Ask(GameSparksAPI.ReqDeviceAuthentication());

        Assert.Equal((id, false), (login.UserId, login.NewPlayer));
        Assert.DoesNotContain(BackendClient.Instance.AuthToken!, login.JSONString);
        Assert.Equal(0, Logged(token) + Logged(DeviceIdentity.Secret));
        // Unix file modes cannot be read on Windows. Elsewhere only the owner may read and write
        // the file.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DeviceIdentity.FilePath));
    }

    [Fact]
    public void ALinkedAccountLeadsToItsPlayerFromAnotherDevice()
    {
        var id = Player.PlayerId;
        Assert.Equal(id, Ask(GameSparksAPI.ReqFacebookLink("good")).UserId);
        Assert.Equal(id, Ask(GameSparksAPI.ReqTwitterLink("good", "secret")).UserId);
        // Without its identity file the device is a stranger to the server after the restart, so
        // only the linked accounts can lead back to the player.
        File.Delete(DeviceIdentity.FilePath);
        Game.Away(1);

        Assert.Equal(id, Ask(GameSparksAPI.ReqFacebookAuthentication("good")).UserId);
        Assert.Equal(id, Ask(GameSparksAPI.ReqTwitterAuthentication("good", "secret")).UserId);
    }

    [Fact]
    public void ARefusedLinkLeavesNoBusyHold()
    {
        Game.Log.Expect(nameof(GameSparkException));

        Assert.Equal(ErrorCode.SocialLoginRefused, Refusal(GameSparksAPI.ReqFacebookLink("forged")));
        // The hold on input has to be released on failure too, or the game would stay blocked.
        Assert.False(NetWait.IsActive());
    }

    [Fact]
    public void ANameThatIsTakenIsRefusedWithFalse()
    {
        PlayAs("Ada");
        PlayAs("Ben");

        // "ADA" differs from "Ada" only in case, so names are compared without regard to it. The
        // answer is false, not a rejection.
        Assert.False(Ask(GameSparksAPI.ChangeUserDetail("ADA")));
    }

    [Fact]
    public void PropertiesAreReadAsASetOrSingly()
    {
        var set = Ask(GameSparksAPI.GetPropertySet<ServicePropertySet>("ServicePropertySet"));

        Assert.Equal(set.Notice!.Url, Ask(GameSparksAPI.GetProperties<NoticeProp>("Notice")).Url);
    }

    [Fact]
    public void ASecondLoginEndsTheFirst()
    {
        string? token = null;
        BackendClient.Instance.SessionTerminatedListener = message => token = (string?)message["AuthToken"];

        OtherDevice.TakeOver(Game.ServerAddress);

        // The old session's next request is what gets refused, and by then the player counts as
        // logged out.
        Assert.Equal(ErrorCode.SessionEnded, Refusal(LogEvent.ReqSavePlaySnapshot(new PlaySnapshot())));
        Assert.Equal("0", token);
        Assert.False(Player.IsLoggedIn);
    }

    [Fact]
    public void TheRouterRaisesEventsAndKeepsTheVersionUpToDate()
    {
        var router = Spawn(new GSManagement());
        var heard = Hear(MessageId.kVersionInfo, MessageId.kNewMailArrived);

        router.HandleMessage(JObject.Parse("""{"Body":{}}"""));
        router.HandleMessage(JObject.Parse("""{"MessageId":"MSGID_NEW_MAIL_ARRIVED"}"""));
        router.HandleMessage(
            JObject.Parse("""{"MessageId":"MSGID_VERSION_INFO","Body":{"ForceUpdateVersionAOS":7}}""")
        );

        // The message without an id raises nothing. The mail has no body and so arrives with 0
        // arguments, the version message with 1.
        Assert.Equal([0, 1], heard.Select(message => message.Args.Count));
        Assert.Equal(7, VersionInfo.Instance.GetForceUpdateVersion());
    }

    sealed class Verifier : ISocialVerifier
    {
        /// <summary>
        /// Both providers yield the same account name for "good". Null means that the token was not
        /// accepted.
        /// </summary>
        public Task<string?> VerifyAsync(string provider, string accessToken, string? accessSecret) =>
            Task.FromResult(accessToken == "good" ? "someone" : null);
    }
}
