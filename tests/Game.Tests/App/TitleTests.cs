/*
 * Plays the title scene from the login choice to the main scene through the Game driver, then
 * checks the screen, the saved login kind and the player. Trouble comes from two places:
 * BackendClient.Interceptor refuses or rewrites the server's login answers, and a FakeTwitter put
 * into PlatformServices succeeds or fails on demand. Game.Away(60) ends one visit and starts the
 * next, so what the second visit finds must have been saved. A test that uses Twitter installs its
 * fake before it opens the login choice.
 */
using Newtonsoft.Json.Linq;
using Velquin.Server;

namespace Velquin.Game.Tests;

public sealed class TitleTests()
    : SessionTest(new() { Backend = options => options with { SocialVerifier = new Trusting() } })
{
    // Reads the cookie afresh at each use, so it shows what the title has saved so far. A missing
    // cookie reads as 0.
    static LoginButtons SavedKind => (LoginButtons)Cookie.GetInt(GameTitleScene.kLoginTypeKey, 0, Cookie.Site.Public);

    [Fact]
    public void AGuestTakesANameOnceAndFindsTheirGoldAgain()
    {
        var first = Game.EnterGame();
        first.AddGameMoney(this, 1234);
        Assert.Equal(GameMainScene.kDefaultMusic, Music);

        Game.Away(60);
        // A different name is offered here while the comparison below still expects Nova, so a
        // second naming would fail the test.
        var again = Game.EnterGame("Other");

        Assert.Equal((first.PlayerId, "Nova", first.GameMoney), (again.PlayerId, again.DisplayName, again.GameMoney));
    }

    [Fact]
    public void TheBackKeyAsksOnceWhetherToQuit()
    {
        Game.UntilScene(SceneName.kTitle);
        // Two presses followed by a single Stay must leave the dialog stack empty. Had each press
        // opened a dialog of its own, one would remain.
        Game.Back();
        Game.Back();
        Game.Tap("Stay");
        Game.Wait(1);
        Assert.True(EzDialogStack.GetRuntimeStack().IsEmpty);

        Game.Back();
        Game.Tap("Quit");
        Game.Until(() => Application.IsQuitting, seconds: 2);
    }

    [Fact]
    public void RefusingTheWarningHidesTheGuestUntilTheChoiceIsOpenedAgain()
    {
        Game.OpenLoginChoice();
        Game.Tap("Guest");
        Game.Tap("No");
        Game.Wait(0.5);
        // After the refusal the Guest button is gone from the open choice. Closing it and entering
        // the game again proves that the button comes back.
        Assert.False(Game.Sees("Guest"));

        Game.Tap("Close");
        Game.EnterGame();
    }

    [Fact]
    public void AFailedLoginSaysSoAndATapTriesAgain()
    {
        Refuse(request => request.Kind == RequestKind.DeviceLogin);
        Game.LogInAsGuest();
        Game.Until(() => Reads("CASE: #GS-G01"));
        // The login kind is saved only for a login that worked; otherwise the next start would try
        // to repeat the failed one.
        Assert.Equal(LoginButtons.None, SavedKind);

        // The interceptor has to go before OK is tapped, because the next attempt would be refused
        // as well.
        BackendClient.Interceptor = null;
        Game.Tap("OK");
        Game.EnterGame();
    }

    [Fact]
    public void ALoginRefusedAsTooFastAsksThePlayerToWait()
    {
        Refuse(request => request.Kind == RequestKind.DeviceLogin, ErrorCode.TooFast);
        Game.LogInAsGuest();
        Game.Until(() => Reads("Please wait a moment and try again."));
        // TooFast has its own message and must not be reported as a connection failure.
        Assert.False(Reads("Check your connection"));

        BackendClient.Interceptor = null;
        Game.Tap("OK");
        Game.EnterGame();
    }

    [Fact]
    public void AFailedLinkKeepsTheGuestSoThatTheRetryLinksTheSamePlayer()
    {
        // Kept to compare after the link: the Twitter login must end in this same player, not in a
        // new one.
        string guest = Game.EnterGame().PlayerId;
        Game.Away(60);
        var twitter = UseTwitter();
        twitter.Works = false;

        Game.OpenLoginChoice();
        Game.Tap("Twitter");
        Game.Until(() => Reads("(TW-02)"));
        // The cookie still says Guest after the failure, which lets the retry start from the
        // guest's account.
        Assert.Equal(LoginButtons.Guest, SavedKind);

        twitter.Works = true;
        Game.Tap("OK");
        Game.Wait(1);
        Game.Tap("Twitter");
        Game.UntilScene(SceneName.kMain);
        Assert.Equal((guest, LoginButtons.Twitter), (App.Player.PlayerId, SavedKind));
    }

    [Fact]
    public void TheBackKeyNeverSendsTheNameOfANewPlayer()
    {
        Game.LogInAsGuest();
        Game.Until(() => Input.WantsText);
        Game.Type("Nova");
        Game.Back();
        // Leaves time for a name sent by mistake to bring up the main scene before the check that
        // the title still wants text.
        Game.Wait(2);

        Assert.Equal((SceneName.kTitle, true), (SceneNow, Input.WantsText));
        Game.Tap("OK");
        Game.UntilScene(SceneName.kMain);
    }

    [Fact]
    public void ASavedAccountLogsInAtOnceAndIsForgottenWhenItsProviderFails()
    {
        UseTwitter();
        Game.OpenLoginChoice();
        Game.Tap("Twitter");
        Game.Until(() => Input.WantsText);
        Game.Type("Nova");
        Game.Tap("OK");
        Game.UntilScene(SceneName.kMain);

        Game.Away(60);
        // A new fake starts without a Session, so this visit can't lean on the one from the first
        // login. Opening the choice is enough to reach the main scene, with no tap on Twitter.
        UseTwitter();
        Game.OpenLoginChoice();
        Game.UntilScene(SceneName.kMain);

        Game.Away(60);
        // The saved account is tried first and fails, after which the choice must offer Guest and
        // the saved kind must be cleared.
        UseTwitter().Works = false;
        Game.OpenLoginChoice();
        Assert.True(Game.CanTap("Guest"));
        Assert.Equal(LoginButtons.None, SavedKind);
    }

    [Fact]
    public void AnOutdatedGameLeadsToTheStoreAndTakesNoTapMeanwhile()
    {
        // Replaces the whole VersionInfo of the login answer, so that the game finds a required
        // version of 99 and a store address to open.
        ChangeLogin(login =>
            login["VersionInfo"] = new JObject
            {
                ["ForceUpdateVersionAOS"] = 99,
                ["GoogleStoreUrl"] = "https://store.example/velquin",
            }
        );
        Game.LogInAsGuest();
        UntilText("SYS_ERR_IS_NOT_LATEST_VERSION");
        Assert.False(Stage.Find<GameTitleScene>()!.EnableTap);

        Game.Tap("OK");
        Game.Until("Start");
        Assert.Equal("store.example", Assert.Single(Game.OpenedUrls).Host);
    }

    [Fact]
    public void MaintenanceKeepsThePlayerOnTheTitle()
    {
        // The window opens at the current time and lasts an hour, so the login falls inside it.
        var window = new MaintenanceInfo { Began = Clock.UtcNow, Ended = Clock.UtcNow.AddHours(1) };
        ChangeLogin(login => login["VersionInfo"] = JObject.FromObject(new VersionInfo { Maintenance = window }));
        Game.LogInAsGuest();
        UntilText("MAINTENANCE_TEXT");
        Assert.False(Stage.Find<GameTitleScene>()!.EnableTap);

        Game.Tap("OK");
        Game.Until("Start");
        // After OK the player is still on the title and time runs at its normal rate.
        Assert.Equal((SceneName.kTitle, 1f), (SceneNow, Time.Scale));
    }

    [Fact]
    public void AnUnreadableLoginFailsWithItsCase()
    {
        // The login itself succeeds on the server; only its answer lacks a part that the game
        // needs, which must lead to PL-02 rather than to a half-loaded player.
        ChangeLogin(login => login.Remove("Currencies"));
        Game.LogInAsGuest();

        Game.Until(() => Reads("CASE: #PL-02"));
        Assert.Contains(Game.Log.Lines, line => line.Contains("Login Failed, PL-02"));
    }

    // Lets the request go to the real server and edits ScriptData in the answer before the game
    // reads it. Answers to other kinds of request pass unchanged. Setting the interceptor replaces
    // the one before, so two calls don't add up.
    static void ChangeLogin(Action<JObject> change) =>
        BackendClient.Interceptor = (request, send) =>
            send()
                .Map(answer =>
                {
                    if (request.Kind == RequestKind.DeviceLogin)
                        change((JObject)answer.Data!["ScriptData"]!);
                    return answer;
                });

    FakeTwitter UseTwitter()
    {
        var twitter = new FakeTwitter();
        PlatformServices.Twitter = twitter;
        // The refusal text is announced to the log up front, even for a test whose fake never
        // fails.
        Game.Log.Expect(FakeTwitter.kRefusal);
        return twitter;
    }

    sealed class Trusting : ISocialVerifier
    {
        /// <summary>
        /// Answers with the access token itself. FakeTwitter hands out the same token every time,
        /// so repeated logins are recognised as one account.
        /// </summary>
        public Task<string?> VerifyAsync(string provider, string accessToken, string? accessSecret) =>
            Task.FromResult<string?>(accessToken);
    }

    sealed class FakeTwitter : ITwitterLogin
    {
        public const string kRefusal = "cancelled";

        public bool Works { get; set; } = true;
        public TwitterSession? Session { get; private set; }

        public void Initialize() { }

        public void LogOut() => Session = null;

        public void LogIn(Action succeeded, Action<TwitterError> failed)
        {
            // Session is set before either callback runs, so the callback can read it. Both run
            // before LogIn returns, and a failure also drops an earlier session.
            Session = Works ? new TwitterSession("token", "secret") : null;
            if (Works)
                succeeded();
            else
                failed(new TwitterError(0, kRefusal));
        }

        public void RequestEmail(Action<string> succeeded, Action<TwitterError> failed) => succeeded("");
    }
}
