/*
 * Runs the menu by answering events: the view's buttons and other code send them, and the
 * listeners here open, close or switch pages. OnStart instantiates the pages in the order of
 * view.pages, so a page's place in m_pages is also its tab number. ShowPage keeps one page active,
 * and CurrentIndex reads that flag back instead of storing the selection. Until the start parts
 * have run m_pages is short, and page indexes are not yet valid.
 */
namespace Velquin.Game;

/// <summary>The full-screen menu. It shows one page at a time; each page looks after its own content.</summary>
public sealed class GameMenuController : EzViewController<GameMenuView>
{
    public const int kMissionIndex = (int)MenuTab.Quests;
    public const int kLabIndex = (int)MenuTab.Lab;
    public const int kFriendIndex = (int)MenuTab.Friends;
    public const int kShopIndex = (int)MenuTab.Shop;
    public const string kEnterState = "GameMenuEnter";
    public const string kExitState = "GameMenuExit";

    readonly List<SceneObject> m_pages = [];

    /// <summary>
    /// FindIndex gives -1 when no page is active, which Max turns into 0, the first page.
    /// ActiveSelf still tells the chosen page while the menu around it is hidden.
    /// </summary>
    int CurrentIndex => Math.Max(0, m_pages.FindIndex(page => page.ActiveSelf));

    public void Open()
    {
        view.Owner.SetActive(true);
        view.animator.Play(kEnterState);
        // CurrentIndex is read when the delayed call runs, so the badges follow the page that is
        // active by then.
        PerformNextFrame(() => SetBadgeInTab(CurrentIndex));
        SendEvent(EventID.GAME_MENU_OPENED);
    }

    /// <summary>The exit state hides the view, and with it the page.</summary>
    public void Close()
    {
        view.animator.Play(kExitState);
        SendEvent(EventID.GAME_MENU_CLOSING);
    }

    public T? OpenPage<T>(int index)
        where T : Component
    {
        // The page is chosen before the view is activated, so on a closed menu MarkTab skips its
        // own easing and only the enter state plays.
        ShowPage(index);
        Open();
        return m_pages[index].GetComponent<T>();
    }

    public void SetBadgeInTab(int currentIndex)
    {
        // A badge shows for news on a page other than the current one: with news in both Quests
        // and Lab while Lab is open, only the Quests badge is lit.
        CheckIndex(currentIndex, kMissionIndex, App.Player.IsCompleteAnyQuest(), view.badgeQuest);
        CheckIndex(currentIndex, kLabIndex, App.Player.IsCompleteAnyLabItem(), view.badgeLab);
        CheckIndex(currentIndex, kFriendIndex, App.Player.IsNewRequestFriend(), view.badgeFriend);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.CASH_CHANGED, ShowCookies);
        registrar.AddEventListener(EventID.UI_HUD_MENU_CLICK, Open);
        registrar.AddEventListener(EventID.UI_MENU_CLOSE, Close);
        registrar.AddEventListener(EventID.UI_MOVE_GOLD_SHOP, () => OpenPage<PageShop>(kShopIndex));
        registrar.AddEventListener(EventID.UI_MENU_BUTTON_CLICK, (_, args) => SwitchTab(args.Get<int>("Index")));
        registrar.AddEventListener(EventID.TUTO_MOVE_MENU_TAB, () => view.panelButton.Reveal(view.pageButtons[^1]));
    }

    /// <summary>
    /// Page by page, so that a planet's held start shares them out over its frames: all at once took 1.5 ms of one,
    /// the frame that began the planet's music.
    /// </summary>
    protected override void OnStart()
    {
        foreach (var page in view.pages)
            Stage.StartPart(this, () => m_pages.Add(page.Instantiate(view.pageRoot)));
        // Must come after the page parts, because ShowPage indexes m_pages and can only hide pages
        // already in it.
        Stage.StartPart(this, () =>
        {
            ShowPage(kMissionIndex);
            ShowCookies();
        });
    }

    static void CheckIndex(int currentIndex, int pageIndex, bool condition, SceneObject badge) =>
        SetBadge(condition && currentIndex != pageIndex, badge);

    static void SetBadge(bool condition, SceneObject badge) => badge.SetActive(condition);

    void SwitchTab(int index)
    {
        // Tapping the tab of the open page does nothing, so its easing does not start again.
        if (!m_pages[index].ActiveSelf)
            ShowPage(index);
    }

    void ShowPage(int index)
    {
        m_pages.ForEach(page => page.SetActive(false));
        m_pages[index].SetActive(true);
        view.MarkTab(index);
    }

    void ShowCookies() => view.cookies.SetValue((int)App.Player.Cash);
}
