/*
 * Checks the options page: its dialogs, the link to the community page, and the escape to another
 * galaxy with its resting time, tutorial and restrictions. The constructor opens the Options tab,
 * and CanEscape reads the escape button on the page now shown.
 */
namespace Velquin.Game.Tests;

public sealed class OptionPageTests : MenuTest
{
    public OptionPageTests() => Game.OpenMenu(MenuTab.Options);

    static bool CanEscape => Shown<PageOptionView>().escapeButton.IsEnabled;

    [Fact]
    public void Each_entry_opens_its_dialog_or_page()
    {
        foreach (
            var (entry, screen) in new[]
            {
                ("Sound", nameof(DlgSound)),
                ("Language", nameof(DlgLanguage)),
                ("Notice", nameof(NoticeWebView)),
                ("Help", nameof(NoticeWebView)),
            }
        )
        {
            Game.Tap($"PageOption/{entry}");
            Game.Tap($"{screen}/Close");
            Game.Until(() => !Game.Sees(screen));
        }

        Game.Tap("Community");
        Game.Wait(1.5);
        // Single also proves that none of the entries tapped earlier opened an address outside the
        // game.
        Assert.Equal(new Uri(Game.ServerAddress, "/?lang=us"), Game.OpenedUrls.Single());
    }

    [Fact]
    public void Where_no_browser_opens_Community_shows_its_address()
    {
        Game.CanOpenUrls = false;
        Game.Tap("Community");
        Game.Wait(1.5);
        Assert.Contains(
            new Uri(Game.ServerAddress, "/?lang=us").AbsoluteUri,
            Stage.Find<OverlayNotice>()?.m_label.Text
        );
    }

    [Fact]
    public void An_escape_rests_the_button_for_three_minutes_even_across_a_restart()
    {
        // The escape needs an advert that is ready to show, so the test waits for one before
        // tapping.
        Game.Until(() => Native.Instance.AdMob.CanShow());
        Game.Tap("PageOption/Escape");
        Game.Tap($"Galaxy{TypeID.FruitsGalaxy}/Go");
        Game.Tap("DlgEscape/Escape");
        Game.Until(() => !Game.Sees("CloseMenu"));
        Game.Until(() => Game.CanTap("Menu"));
        Assert.Equal(TypeID.FruitsGalaxy, Player.CurrentGalaxyTID);

        // Of the 180 seconds, 140 pass while the game is away. After entering again the button
        // must still rest, and then come back within the 40 that remain.
        Game.Away(140);
        Game.EnterGame();
        Game.OpenMenu(MenuTab.Options);
        Assert.False(CanEscape);

        Assert.True(Game.TryUntil(() => CanEscape, seconds: 40));
    }

    [Fact]
    public void The_tutorial_first_refuses_the_escape_and_then_asks()
    {
        var tutorial = TutorialManager.Instance;
        // With the creature chapter unfinished, the tap brings up a refusal instead of the galaxy
        // list.
        tutorial.ForceRemoveFinishChapter(ChapterId.kCreature);
        Game.Tap("PageOption/Escape");
        Game.Until(Localization.Get("CANNOT_ACTIVE_UNTILL_TUTORIAL"));

        // Marks the chapter finished on the client alone and makes the escape chapter current
        // before the event is sent, so that the event brings up the question answered with "Yes".
        tutorial.ForceAddFinishChapter(ChapterId.kCreature, saveToServer: false);
        tutorial.CurChapter = tutorial.chapters!.Single(chapter => chapter.chapterId == ChapterId.kEscape);
        EventService.SendEvent(null, EventID.TUTO_SETTING_ESCAPE);
        Game.Tap("Yes");
        Game.Until(() => !Game.Sees("CloseMenu"));
    }

    [Fact]
    public void There_is_no_escape_from_a_friends_star()
    {
        Game.CloseMenu();
        // The flag is set while the menu is closed, so the page meets it on opening.
        Player.IsFriendStar = true;
        Game.OpenMenu(MenuTab.Options);
        Assert.False(CanEscape);
    }
}
