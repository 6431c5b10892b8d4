/*
 * Keeps the planet strip in step with the player's galaxy and turns taps and swipes into a
 * selection. UpdateView fills the icons and selects the active planet; taps go through Select and
 * swipes through Swipe, and both end in UpdateSelectedIndex. That method moves the strip, the mark
 * and the arrows, and on request announces the new index for others to act on. The opened planets
 * are taken to be the first ones in the galaxy's list, so a count is enough to tell which are
 * locked.
 */
namespace Velquin.Game;

/// <summary>The strip of the galaxy's planets. It only selects; the main scene moves the player.</summary>
public sealed class PlanetNavigationController : EzViewController<PlanetNavigationView>
{
    const float kSlideSeconds = 0.5f;

    /// <summary>What the name of a planet's small picture adds to that of the whole one.</summary>
    public const string kSmall = "_small";

    int m_explorablePlanetCount;
    int m_opendedPlanetCount;
    int m_selectedIndex;
    bool m_isMenuOpen;

    /// <summary>
    /// Reads everything again from the current galaxy. It raises no selection event, because it
    /// follows the player's state and does not ask for a move.
    /// </summary>
    public void UpdateView()
    {
        var galaxy = App.Player.CurrentGalaxy;
        (m_explorablePlanetCount, m_opendedPlanetCount) = (galaxy.ExplorablePlanetTIDs.Count, galaxy.OpenedPlanetCount);
        Lw.Info("Galaxy:{0}, Explorable:{1}, Opened:{2}", galaxy.TID, m_explorablePlanetCount, m_opendedPlanetCount);
        foreach (var (index, icon) in view.items.Index())
        {
            // The icons are a fixed set: with 5 explorable planets, icons 0 to 4 show and the rest
            // are hidden and skipped, as they have no planet to look up.
            icon.SetActive(index < m_explorablePlanetCount);
            if (index >= m_explorablePlanetCount)
                continue;
            // The content build draws each planet small as well, for this strip.
            icon.SpriteName = DataService.Get<PlanetData>(galaxy.ExplorablePlanetTIDs[index]).PlanetImage + kSmall;
            // The change of state also drives the padlock and the tint, through the handler set in
            // PlanetNavigationTemplate.
            ButtonOf(index).IsEnabled = index < m_opendedPlanetCount;
        }
        UpdateSelectedIndex(galaxy.ActivePlanetIndex, TweenDirection.None, raiseEvent: false);
    }

    /// <summary>Towards the next planet.</summary>
    public void SwipeLeft(bool raiseEvent) => Swipe(m_selectedIndex + 1, TweenDirection.Right, raiseEvent);

    /// <summary>Towards the previous planet.</summary>
    public void SwipeRight(bool raiseEvent) => Swipe(m_selectedIndex - 1, TweenDirection.Left, raiseEvent);

    /// <summary>
    /// An index outside the explorable planets is ignored. Whether the planet is opened is not
    /// checked here; Swipe checks it through the button. With raiseEvent false the strip moves but
    /// the selection event is not sent.
    /// </summary>
    public void UpdateSelectedIndex(int index, TweenDirection tweenDir, bool raiseEvent)
    {
        if (index < 0 || index >= m_explorablePlanetCount)
            return;
        m_selectedIndex = index;
        var icon = view.items[index].Owner;
        Centre(icon, slide: tweenDir != TweenDirection.None);
        // As a child of the icon, the mark travels with it when the strip slides.
        view.markSelected.SetParent(icon).Position = Vector2.Zero;
        view.arrowL.SetActive(index != 0);
        // The right arrow stops at the last opened planet, not the last explorable one: with 3
        // opened it hides at index 2.
        view.arrowR.SetActive(index != m_opendedPlanetCount - 1);

        SendEvent(EventID.UPDATE_GOAL_UI);
        if (raiseEvent)
            SendEvent(
                EventID.CTRL_PLANET_NAV_SELECT_INDEX_CHANGED,
                new EventArg { ["Index"] = index, ["TweenDirection"] = tweenDir }
            );
    }

    protected override void OnCreate() => UpdateView();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.CURRENT_GALAXY_CHANGED, UpdateView);
        // The sender's name is the planet's index as text, given by the template, so renaming
        // those buttons would make the parse fail.
        registrar.AddEventListener(EventID.UI_PLANET_NAV_CLICK, (sender, _) =>
            Select(int.Parse(((SceneObject)sender!).Name))
        );
        registrar.AddEventListener(EventID.UI_PLANET_NAV_SWIPE_L, () => SwipeLeft(raiseEvent: true));
        registrar.AddEventListener(EventID.UI_PLANET_NAV_SWIPE_R, () => SwipeRight(raiseEvent: true));
        registrar.AddEventListener(EventID.PLAYER_NEW_PLANET_ADDED, (_, args) =>
            OnPlanetOpened(args.Get<int>("PlanetCount"))
        );
        // Hiding the view also stops swipes, since Swipe checks that it is active.
        registrar.AddEventListener(EventID.CTRL_MYHOME_ENTER_BEGAN, () => view.SetActive(false));
        registrar.AddEventListener(EventID.ENTER_FEVER_MODE, () => view.SetActive(false));
        registrar.AddEventListener(EventID.CTRL_MYHOME_EXIT_ENDED, () => view.SetActive(true));
        registrar.AddEventListener(EventID.END_FEVER_MODE, () => view.SetActive(true));
        registrar.AddEventListener(EventID.GAME_MENU_OPENED, () => m_isMenuOpen = true);
        registrar.AddEventListener(EventID.GAME_MENU_CLOSING, () => m_isMenuOpen = false);
        registrar.AddEventListener(EventID.TUTO_NAVIGATION, () => Select(0));
    }

    void OnPlanetOpened(int planetCount)
    {
        // The count must be updated before the selection, which compares against it to hide the
        // right arrow. A count of 3 enables and selects index 2.
        m_opendedPlanetCount = planetCount;
        ButtonOf(planetCount - 1).IsEnabled = true;
        // Not as a swipe, which an open dialog would refuse: the player flies there regardless.
        UpdateSelectedIndex(planetCount - 1, TweenDirection.Right, raiseEvent: false);
    }

    /// <summary>
    /// Selecting the current planet again does nothing, so no slide or event repeats.
    /// </summary>
    void Select(int index)
    {
        if (index != m_selectedIndex)
            UpdateSelectedIndex(
                index,
                index > m_selectedIndex ? TweenDirection.Right : TweenDirection.Left,
                raiseEvent: true
            );
    }

    /// <summary>
    /// Refuses while a dialog or the menu is open or the strip is hidden, and passes over a target
    /// that is out of range or locked.
    /// </summary>
    void Swipe(int target, TweenDirection direction, bool raiseEvent)
    {
        if (!EzDialogStack.GetRuntimeStack().IsEmpty || m_isMenuOpen || !view.IsActiveSelf())
            return;
        if (target >= 0 && target < m_explorablePlanetCount && ButtonOf(target).IsEnabled)
            UpdateSelectedIndex(target, direction, raiseEvent);
    }

    void Centre(SceneObject icon, bool slide)
    {
        // Moves the strip opposite to the icon's own place: an icon at X 216 needs the strip at
        // -216 to stand in the middle.
        var place = new Vector2(-icon.Position.X, 0);
        // An earlier slide has to stop first, or it would go on pulling the strip to its old
        // target.
        Tween.KillAll(view.pivotItems);
        if (slide)
        {
            // Input stays blocked until the slide completes, so a swipe made meanwhile is ignored
            // by SwipeArea.
            InputBlock.On(this);
            view.pivotItems.MoveTo(place, kSlideSeconds).OnComplete(() => InputBlock.Off(this));
        }
        else
        {
            view.pivotItems.Position = place;
            // A slide that was just cut short cannot let go by itself.
            InputBlock.Off(this);
        }
    }

    Button ButtonOf(int index) => view.items[index].GetComponent<Button>()!;
}
