/*
 * Checks what lies over or beside the scenes: toasts, notices, the language and sound dialogs, the
 * help pages and adverts. The constructor enters the game, and each test opens its screen directly
 * or pushes a message. Timed screens are checked once before and once after they should end.
 * Settings are checked again after Game.Away, which shows that they were saved and not just held
 * in memory.
 */
namespace Velquin.Game.Tests;

public sealed class SharedScreenTests : SessionTest
{
    public SharedScreenTests() => Game.EnterGame();

    [Fact]
    public void ToastsComeInTurnAndATapSkipsOnlyOne()
    {
        OverlayToastNotice.Push("First", "One");
        OverlayToastNotice.Push("Second", "Two");
        Game.Tap("Toast");
        Game.Until(() => Game.Sees("Second"), seconds: 1);

        Game.Wait(3);
        // After three seconds the second toast still shows, so the tap skipped only the first; 1.5
        // seconds later its own time is over.
        Assert.True(Game.Sees("Second"));
        Game.Wait(1.5);
        Assert.False(Game.Sees("Toast"));
    }

    [Theory]
    [InlineData(150)]
    [InlineData(40)]
    public void AToastKeepsClearOfTheTitleOfATallDialog(float titleFromTop)
    {
        DlgSound.Show();
        Game.Until("DlgSound/Close");
        // The dialog is given time to settle before its title is measured and moved.
        Game.Wait(0.5);
        var ribbon = EzDialogStack
            .GetRuntimeStack()
            .Top!.GetView()
            .Owner.Tree()
            .First(item => item.Name == "Ribbon")
            .GetComponent<Widget>()!;
        // As tall a window as the research result's, whose title lies where a toast comes down, or taller still.
        ribbon.Owner.Parent!.Offset += new Vector2(0, Screen.kHeight / 2f - titleFromTop - ribbon.WorldBounds.MidY);

        OverlayToastNotice.Push("Quest complete!", "Research ships: 1");
        Game.Wait(1);
        var toast = Stage
            .Find<OverlayToastNoticeView>()!
            .Owner.Tree()
            .First(item => item.Name == "Toast")
            .GetComponent<Widget>()!
            .WorldBounds;
        Assert.False(
            toast.IntersectsWith(ribbon.WorldBounds),
            $"The toast at {toast} covers the title at {ribbon.WorldBounds}"
        );
        // A toast pushed off the screen would also miss the title, so it must stay within the
        // view.
        Assert.InRange(toast.Bottom, -Screen.kHeight / 2f, Screen.kHeight / 2f);
    }

    [Fact]
    public void ANewNoticeReplacesTheOldAndGetsItsFullTime()
    {
        OverlayNotice.Show("Old", 1);
        Game.Wait(1.5);
        OverlayNotice.ShowForTopLayer("New", 1);
        Game.Wait(1);
        // Had the new notice kept the old one's clock, it would be 2.5 seconds old here and gone,
        // as the last check shows that two seconds are enough to end it.
        Assert.Equal((false, true), (Game.Sees("Old"), Game.Sees("New")));

        Game.Wait(1);
        Assert.False(Game.Sees("New"));
    }

    [Fact]
    public void ALanguageIsKeptOnlyWhenConfirmed()
    {
        DlgLanguage.Show();
        Game.Tap("Kr");
        // The choice takes effect at once as a preview; No must then restore both the language and
        // the switch.
        Assert.Equal("Kr", Localization.Language);
        Game.Tap("No");
        Game.Wait(0.5);
        Assert.Equal(("Us", true), (Localization.Language, Stage.Find<DlgLanguageView>()!.toggleUs.Value));

        Game.Tap("Jp");
        Game.Tap("Yes");
        Game.UntilScene(SceneName.kTitle);
        // The restart shows that the confirmed language was stored.
        Game.Away(1);
        Assert.Equal("Jp", Localization.Language);
    }

    [Fact]
    public void TheFirstTapOnASoundSwitchCountsAndIsRemembered()
    {
        DlgSound.Show();
        Game.Tap("Music");
        Game.Tap("Effects");

        Game.Away(1);
        Game.EnterGame();
        // One tap on each switch has turned both off, and they are still off in the next session.
        Assert.Equal((false, false), (AudioManager.EnableBGM, AudioManager.EnableSFX));
        DlgSound.Show();
        Game.Tap("Effects");
        // The reopened dialog must start from the stored state, so one tap turns the effects on
        // and leaves the music off.
        Assert.Equal((false, true), (AudioManager.EnableBGM, AudioManager.EnableSFX));
    }

    [Fact]
    public void HelpLinksOpenInPlaceInThePlayersLanguage()
    {
        Localization.Language = Localization.kJapanese;
        // The slashes added to the address must not show in the page that Back returns to.
        NoticeWebView.Show(WebViewUrl.HelpIndex + "//");
        var web = Stage.Find<WebView>()!;
        var closing = new WaitForNavigate(web);

        Game.Tap("Link");
        Game.Wait(0.5);
        Assert.Matches(@"/game-help/direct/\w+\.html\?lang=jp$", web.Url);
        Game.Tap("Back");
        Assert.Equal("/game-help/index.html?lang=jp", web.Url);

        // Following a link and going back do not end the wait; only closing the view does.
        Assert.True(closing.KeepWaiting);
        Game.Tap("Close");
        Assert.False(closing.KeepWaiting || Game.Sees(nameof(NoticeWebView)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAnAdvertThatIsSatOutIsRewarded(bool skip)
    {
        var rewarded = Native.Instance.AdMob.Show();
        if (skip)
            Game.Tap("Skip");

        // The promise resolves to true when the advert runs to its end and to false when it is
        // skipped, so it is answered in both cases.
        Assert.Equal(!skip, Game.Await(rewarded));
        // The card is given one frame to leave the stage after the answer.
        Game.Frame();
        Assert.False(Game.Sees(nameof(AdCard)));
    }
}
