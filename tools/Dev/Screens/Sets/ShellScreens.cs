/*
 * Photographs what surrounds play: title and login, common dialogs, web pages, waiting signs,
 * overlays and the fever banner. Shoot runs the groups in a fixed order on one game, because the
 * title pictures need a player who has not logged in and the later groups need one who has. The
 * fever group gets a game of its own. Several steps change static state or the save folder to
 * force a failure, and put it back before the next step relies on it.
 */
using Protocol;

namespace Velquin.Dev;

sealed class ShellScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open();
        ShootTitle(studio, game);
        game.EnterGame();
        game.Wait(4);
        ShootDialogs(studio, game);
        ShootPages(studio, game);
        ShootWaits(studio, game);
        ShootOverlays(studio, game);
        // Opening another game disposes of the one before, so nothing after this line may use the
        // first driver. The overlays have also left that game on the test login scene.
        ShootFeverBanner(studio, studio.Open());
    }

    static void ShootTitle(Studio studio, Driver game)
    {
        studio.Shot("splash");
        game.UntilScene(SceneName.kTitle);
        studio.Shot("title", settleSeconds: 2);
        game.Back();
        studio.Shot("title-quit");
        game.Tap("Stay");
        game.OpenLoginChoice();
        studio.Shot("title-login");
        game.Tap("Guest");
        studio.Shot("title-guest-warning");
        game.Tap("No");
        // The expected log text is announced before the tap, because the tap is what brings the
        // failure about.
        game.Log.Expect("FB error");
        game.Tap("Facebook");
        studio.Shot("title-login-failed");
        game.Tap("OK");

        // Too many new accounts from one network: the player is asked to wait, not to look at their connection.
        game.Log.Expect("too fast");
        // Answers a device login with the failure itself, without calling send, and passes other
        // kinds of request on. The interceptor is static, so it stays in force until it is
        // cleared.
        BackendClient.Interceptor = (request, send) =>
            request.Kind == RequestKind.DeviceLogin
                ? Promise<Answer>.Resolved(Answer.Failure(ErrorCode.TooFast, "too fast"))
                : send();
        game.LogInAsGuest();
        studio.Shot("title-login-too-fast");
        // Cleared before the next LogInAsGuest, which would otherwise get the same refusal and
        // never reach the name prompt.
        BackendClient.Interceptor = null;
        game.Tap("OK");

        game.LogInAsGuest();
        // Typing has to wait for the text field, which appears only once the login has been
        // answered.
        game.Until(() => Input.WantsText);
        game.Type("No va");
        game.Tap("OK");
        studio.Shot("title-name-refused");
        game.Away(60);
    }

    static void ShootDialogs(Studio studio, Driver game)
    {
        Dialog("quit", game.Back);
        Dialog("sound", () => DlgSound.Show());
        Dialog("language", () => DlgLanguage.Show());
        Dialog("name-player", () => DlgInputText.Show(DlgInputTextView.Style.ChangeNick, App.Player.DisplayName!));
        Dialog("name-creature", () => DlgInputText.Show(DlgInputTextView.Style.Creature, ""));
        Dialog("game-result", () => DlgGameResult.Show());

        // A code that has no text of its own, as one that a newer server sends.
        LogEvent.TryShowErrorMessageBox(new GameSparkException(new() { ["errorCode"] = 0, ["error"] = "newer" }));
        studio.Shot("error-unknown");
        game.Tap("OK");
        game.Wait(0.5);

        // The save cannot be written where a folder stands in the way of its part-written file.
        var blocked = Directory.CreateDirectory(PlaySnapshot.GetFilePath(App.Player.PlayerId) + ".tmp");
        App.Player.AddGameMoney(game, 1);
        App.Player.LocalSaveSnapshot();
        // Waits for the message itself rather than a fixed time, and names its dialog so that
        // another OK button cannot end the wait.
        game.Until("DlgMessageBox/OK");
        studio.Shot("error-save-failed");
        game.Tap("OK");
        // Frees the path again so that later saves can write their part-written file. This Delete
        // is not recursive and throws if the folder holds anything.
        blocked.Delete();
        game.Wait(0.5);

        // Each dialog opened through here must have a Close button. The pause after it lets the
        // dialog go before the next one opens, so two do not share a picture.
        void Dialog(string name, Action open)
        {
            open();
            studio.Shot(name);
            game.Tap("Close");
            game.Wait(0.5);
        }
    }

    static void ShootPages(Studio studio, Driver game)
    {
        Page("page-notice", Protocol.Wire.kNoticePath);
        Page("page-help", WebViewUrl.HelpIndex);
        // The enum value is used directly as an index into urls, so the order of the two must stay
        // in step.
        Page("page-help-lab", new WebViewUrl().urls[(int)EnumWebViewID.WEBVIEW_LAB]);
        Page("page-missing", "/nowhere.html");

        void Page(string name, string url)
        {
            NoticeWebView.Show(url);
            studio.Shot(name);
            game.Tap("Close");
        }
    }

    static void ShootWaits(Studio studio, Driver game)
    {
        var scene = Stage.Find<GameMainScene>()!;
        NetWait.Enter(scene, showDelay: 0, showText: true);
        studio.Shot("busy");
        // Takes the same scene object that Enter was given. Without it the busy sign would still
        // be up during the connection check.
        NetWait.Exit(scene);

        NetCheck.Begin(NetWait.AutoNetCheckTimeout);
        studio.Shot("connection-check");
        // The check is over once Menu can be tapped again; the cover would otherwise be drawn over
        // it.
        game.Until(() => game.CanTap("Menu"));

        var cover = CanvasOverlay.CreateInstance()!;
        cover.FadeIn();
        studio.Shot("scene-cover");
        // Only a fade-in was started, so the cover is destroyed by hand to uncover the screen for
        // the overlays.
        cover.Owner.Destroy();
    }

    static void ShootOverlays(Studio studio, Driver game)
    {
        PlatformServices.AdPresenter!.Present(5, skippable: true, _ => { });
        studio.Shot("advert", settleSeconds: 1.5);
        game.Tap("Skip");

        OverlayToastNotice.Push(
            Localization.Get("IS_EXIST_NEW_PLANET_TITLE"),
            Localization.Get("IS_EXIST_NEW_PLANET_TEXT")
        );
        OverlayNotice.Show(Localization.Get("ERR_NOT_ENOUGH_CASH"), 2.3f);
        studio.Shot("toast-and-notice");
        game.Wait(4);

        // The window opens now and ends two hours on, so the current time falls inside it when
        // TryOpen runs.
        VersionInfo.Instance.Maintenance = new() { Began = Clock.UtcNow, Ended = Clock.UtcNow.AddHours(2) };
        OverlayMaintenance.TryOpen();
        studio.Shot("maintenance");
        game.Tap("OK");
        // OK on the maintenance notice leads back to the title, and the next message is opened
        // only once that scene is there.
        game.UntilScene(SceneName.kTitle);

        OverlayMessageBox.TryOpen("TEXT_OTHER_DEVICE_CONNECTED");
        studio.Shot("other-device");

        game.Log.Expect("A fake login");
        VSceneManager.Instance.ChangeScene(SceneName.kFakeLogin);
        game.UntilScene(SceneName.kFakeLogin);
        studio.Shot("test-login");
    }

    static void ShootFeverBanner(Studio studio, Driver game)
    {
        var player = game.EnterGame();
        game.Wait(4);
        // Each request is awaited before the count is read again, so the loop stops as soon as the
        // count reaches kNeedCandyCount and sends nothing if it is already there.
        while (player.FeverCandyCount < Rules.GameDefine.kNeedCandyCount)
            game.Await(player.ReqAddFeverCandyCount());
        studio.Shot("fever-banner", settleSeconds: 1.1);

        // Once its balls are in play: the fever starts a few frames after it is made.
        game.Until(() => Stage.Find<FeverBall>() is { } ball && !Stage.IsHeld(ball));
        game.Pause(Rules.GameDefine.kFeverTime);
        game.Tap("CollectFever");
        // The short settle time of the next picture counts from the moment the fever view is gone,
        // which catches the planet still moving.
        game.Until(() => Stage.Find<FeverView>() is null);
        // The planet is still on its way in.
        studio.Shot("planet-after-fever", settleSeconds: 0.6);
    }
}
