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
        Assert.True(Game.Sees("Second"));
        Game.Wait(1.5);
        Assert.False(Game.Sees("Toast"));
    }

    [Fact]
    public void ANewNoticeReplacesTheOldAndGetsItsFullTime()
    {
        OverlayNotice.Show("Old", 1);
        Game.Wait(1.5);
        OverlayNotice.ShowForTopLayer("New", 1);
        Game.Wait(1);
        Assert.Equal((false, true), (Game.Sees("Old"), Game.Sees("New")));

        Game.Wait(1);
        Assert.False(Game.Sees("New"));
    }

    [Fact]
    public void ALanguageIsKeptOnlyWhenConfirmed()
    {
        DlgLanguage.Show();
        Game.Tap("Kr");
        Assert.Equal("Kr", Localization.Language);
        Game.Tap("No");
        Game.Wait(0.5);
        Assert.Equal(("Us", true), (Localization.Language, Stage.Find<DlgLanguageView>()!.toggleUs.Value));

        Game.Tap("Jp");
        Game.Tap("Yes");
        Game.UntilScene(SceneName.kTitle);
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
        Assert.Equal((false, false), (AudioManager.EnableBGM, AudioManager.EnableSFX));
        DlgSound.Show();
        Game.Tap("Effects");
        Assert.Equal((false, true), (AudioManager.EnableBGM, AudioManager.EnableSFX));
    }

    [Fact]
    public void HelpLinksOpenInPlaceInThePlayersLanguage()
    {
        Localization.Language = Localization.kJapanese;
        NoticeWebView.Show(WebViewUrl.HelpIndex + "//");
        var web = Stage.Find<WebView>()!;
        var closing = new WaitForNavigate(web);

        Game.Tap("Link");
        Game.Wait(0.5);
        Assert.Matches(@"/game-help/direct/\w+\.html\?lang=jp$", web.Url);
        Game.Tap("Back");
        Assert.Equal("/game-help/index.html?lang=jp", web.Url);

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

        Assert.Equal(!skip, Game.Await(rewarded));
        Game.Frame();
        Assert.False(Game.Sees(nameof(AdCard)));
    }
}
