/*
 * Holds the parts that the template fills in and turns taps into events. A tab button does not
 * switch the page itself: ChooseTab sends the tab's number, the controller activates the page and
 * then calls MarkTab here to update marker, title and help button. Both pageButtons and pages are
 * indexed by MenuTab value.
 */
namespace Velquin.Game;

public sealed class GameMenuView : EzAnimateView
{
    public UILocalizeText title = null!;
    public OpenWebView help = null!;
    public UINumberUpdater cookies = null!;
    public SceneObject badgeQuest = null!;
    public SceneObject badgeLab = null!;
    public SceneObject badgeFriend = null!;
    public Template[] pages = [];
    public SceneObject pageRoot = null!;
    public SceneObject selectedMask = null!;
    public SceneObject[] pageButtons = [];
    public ScrollView panelButton = null!;

    /// <summary>
    /// MenuTab.Quests gives "MENU_QUESTS", so renaming an enum member changes the key. The
    /// invariant form keeps the result the same in each culture.
    /// </summary>
    public static string TitleKey(MenuTab tab) => $"MENU_{tab.ToString().ToUpperInvariant()}";

    public void OnClickMenuQuest() => ChooseTab(MenuTab.Quests, badgeQuest);

    public void OnClickMenuPlanet() => ChooseTab(MenuTab.Log);

    public void OnClickMenuInventory() => ChooseTab(MenuTab.Lab, badgeLab);

    public void OnClickMenuFriend() => ChooseTab(MenuTab.Friends, badgeFriend);

    public void OnClickMenuAlien() => ChooseTab(MenuTab.Creatures);

    public void OnClickMenuShop() => ChooseTab(MenuTab.Shop);

    public void OnClickMenuSetting() => ChooseTab(MenuTab.Options);

    public void OnClickMenuClose() => SendEvent(EventID.UI_MENU_CLOSE, new EventArg { ["isEscape"] = false });

    /// <summary>Puts the marker behind the tab's icon, names the page in the header and eases the page in.</summary>
    public void MarkTab(int index)
    {
        selectedMask.SetParent(pageButtons[index]);
        (selectedMask.SiblingIndex, selectedMask.Position) = (0, Vector2.Zero);
        title.key = TitleKey((MenuTab)index);
        title.ApplyFont();
        ShowHelpFor((MenuTab)index);
        // A hidden view needs no easing, as OnDisable has left it in the final pose.
        if (!IsActiveAndEnabled)
            return;
        Tween.To(this, 0, 1, Theme.kEnterSeconds, PoseTabChange).Unscaled();
    }

    void ShowHelpFor(MenuTab tab)
    {
        EnumWebViewID? page = tab switch
        {
            MenuTab.Quests => EnumWebViewID.WEBVIEW_MISSION,
            MenuTab.Log => EnumWebViewID.WEBVIEW_LOG,
            MenuTab.Lab => EnumWebViewID.WEBVIEW_LAB,
            MenuTab.Friends => EnumWebViewID.WEBVIEW_FRIEND,
            MenuTab.Creatures => EnumWebViewID.WEBVIEW_CREATURES,
            _ => null,
        };
        // Shop and Options have no help page, so the button is hidden and its ID merely falls back
        // to the enum's default.
        help.Owner.SetActive(page is not null);
        help.ID = page.GetValueOrDefault();
    }

    void PoseTabChange(float t)
    {
        // OutBack overshoots, so the marker grows from 0.8 to slightly over 1 before it settles.
        selectedMask.Scale = new Vector2(float.Lerp(0.8f, 1, Ease.OutBack.At(t)));
        pageRoot.Alpha = Ease.OutCubic.At(t);
    }

    void ChooseTab(MenuTab tab, SceneObject? badge = null)
    {
        // The controller reads this entry by the same name and as an int, so both ends must change
        // together.
        SendEvent(EventID.UI_MENU_BUTTON_CLICK, new EventArg { ["Index"] = (int)tab });
        badge?.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Hiding the menu in the middle of a tab change would otherwise leave the page faint and
        // the marker small at the next opening.
        PoseTabChange(1);
    }
}
