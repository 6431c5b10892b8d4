/*
 * Shows the player's current planet and keeps its spots, ship and rim figures in step with game
 * events. A change of planet runs CoChangePlanet: the old parts fade out, the dummy plays the old
 * planet's exit, and SetDataSource binds this same view to the new planet. The spots wait until
 * the entrance ends, when HandleAnimationEnded lays them out and fades them in. Visits home and
 * fever mode go through Leave and Return instead, which keep the planet and bring the spots in
 * with it; m_isLaidOut tells the end handler which of the two entrances has played.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>The planet screen: the current planet with its spots, its ship and the figures on its rim.</summary>
public sealed partial class PlanetController : EzViewController<PlanetView>
{
    const float kFadeSeconds = 0.5f;
    const float kLeaveSeconds = 0.25f;

    public PlanetUnitGroup unitGroup = null!;
    public DummyPlanet dummyPlanet = null!;

    /// <summary>One for each spot that a planet can have.</summary>
    public MiningSpotController[] spotControllers = [];

    SpotInfoController? m_spotInfo;
    PlanetContext m_context = null!;
    SceneObject? m_deco;
    GameRule m_rule = new();
    /// <summary>
    /// Kept so that a newer change of planet can stop the one still running.
    /// </summary>
    Routine? m_change;
    /// <summary>
    /// True from entering home until leaving it; SwapSpaceship leaves the ship alone meanwhile.
    /// </summary>
    bool m_isMyStar;

    /// <summary>The spots of the entrance under way came in with the planet, and need no laying out at its end.</summary>
    bool m_isLaidOut;

    bool IsShown => view.Owner.ActiveInHierarchy;

    /// <summary>
    /// OfType also drops the spots whose view is still null.
    /// </summary>
    IEnumerable<MiningSpotView> SpotViews => spotControllers.Select(spot => spot.view).OfType<MiningSpotView>();

    /// <param name="isAni">Leaves the spots to be laid out when the entrance has played.</param>
    public void SetDataSource(PlanetContext context, bool isAni)
    {
        Reset();
        TakeRule();
        m_context = context;
        view.planetImage.SpriteName = context.Row.PlanetImage;
        m_deco?.Destroy();
        m_deco = AssetService.Instantiate(context.Row.DecoPrefab, view.decoLocation);
        if (!isAni)
            UpdateSpotState();
        // Bound in a held scene's start, each spot and the ship is a part of its own: the first of them took 4-5 ms.
        Stage.StartPart(this, () =>
        {
            UpdateSpaceshipState();
            UpdateSpaceshipIndicator();
        });
    }

    public void Reset()
    {
        view.planetImage.SpriteName = null;
        // UpdateSpotState only switches a group on, so the last planet's points would stay active
        // beside the new ones without this.
        view.spotPointGroups.ForEach(entry => entry.group.SetActive(false));
        DestroySpaceship();
    }

    public void UpdateSpotState()
    {
        var planet = App.Player.CurrentPlanet;
        // First throws when no group has this key, so each SpotPositionGroupName in the data needs
        // an entry in PlanetTemplate's s_spotGroups, and that group needs at least as many points
        // as the planet has spots.
        var group = view.spotPointGroups.First(entry => entry.key == planet.Row.SpotPositionGroupName).group;
        group.SetActive(true);
        foreach (var (index, controller) in spotControllers.Index())
        {
            // A planet with three spots uses controllers 0 to 2 and switches 3 and 4 off.
            bool hasSpot = index < planet.SpotContexts.Count;
            controller.SetActive(hasSpot);
            if (hasSpot)
                Stage.StartPart(this, () =>
                    controller.UpdateView(group.items[index], planet.SpotContexts[index], index)
                );
        }
    }

    public void FadeInObjects(float duration)
    {
        SpotViews.Each(spot => spot.FadeIn(duration));
        FadeSpaceship(1, duration);
        unitGroup?.Enter(App.Player.Avatar, m_context.GetEmployedMiners());
        // This controller listens to the event too, so the ship's indicator is refreshed along
        // with the fade.
        SendEvent(EventID.UPDATE_GOAL_UI);
    }

    public void FadeOutObjects(float duration)
    {
        SpotViews.Each(spot => spot.FadeOut(duration));
        FadeSpaceship(0, duration);
        unitGroup?.Exit();
    }

    public void ForceToggleOffAll()
    {
        m_spotInfo?.Exit();
        // Set without notifying, so that clearing the toggles from code is not reported as the
        // player's own toggling.
        SpotViews.Each(spot => spot.spotToggle.Set(false, notify: false));
    }

    /// <summary>
    /// Clears every toggle before setting one, so at most one spot stays selected. The info panel
    /// opens only for a spot with a miner: a spot just unlocked and still empty gets its toggle but
    /// no panel. A null controller, as when the sender is not a known spot view, leaves the
    /// selection as it was.
    /// </summary>
    public void ForceUpdateToggleState(MiningSpotController? controller, bool toggled)
    {
        if (controller is null)
            return;
        ForceToggleOffAll();
        if (!toggled)
            return;
        controller.view?.spotToggle.Set(true, notify: false);
        if (controller.GetSpotContext() is { Miner: not null } spot)
            m_spotInfo?.Enter(spot);
    }

    /// <summary>
    /// Without the null test, a null sender would match the first controller that has no view yet.
    /// </summary>
    public MiningSpotController? FindControllerFromView(object? spotView) =>
        spotView is null ? null : spotControllers.FirstOrDefault(controller => controller.view == spotView);

    /// <summary>Does nothing while the planet is hidden.</summary>
    public void ActiveSpotForEach(Action<MiningSpotController> action)
    {
        if (IsShown)
            spotControllers.Where(controller => controller.IsActiveSelf()).Each(action);
    }

    public IEnumerator CoChangePlanet(PlanetContext context)
    {
        InputBlock.On(this);
        // m_context is still the planet being left. Going from TID 3 to TID 5 moves both planets
        // leftwards, going back moves them rightwards.
        bool leftwards = m_context.TID < context.TID;
        ForceToggleOffAll();
        FadeOutObjects(kLeaveSeconds);
        yield return Wait.Seconds(kLeaveSeconds);

        // A hidden view plays nothing, so there would be no end to wait for. It makes its entrance when it is shown.
        if (IsShown)
        {
            dummyPlanet.SetActive(true);
            // The dummy has to take over the old planet before SetDataSource replaces m_context
            // and the picture.
            dummyPlanet.UpdateDataSource(m_context);
            dummyPlanet.PlayExit(leftwards);
        }
        // A hidden view gets no spots here either; Return lays them out when it brings the planet
        // back.
        SetDataSource(context, isAni: true);
        if (IsShown)
            yield return new WaitForAnimatorPlay(view.animator, PlanetMotion.Enter(leftwards, context.Row.AnimIndex));
        // PlanetMotion gives the entrance 0.75 and the exit 0.55, so the dummy's exit is over by
        // the time a shown planet has arrived.
        dummyPlanet.SetActive(false);
        InputBlock.Off(this);
    }

    protected override void OnCreate()
    {
        m_spotInfo = Stage.Find<SpotInfoController>();
        // Set before anything reads it: the figures take their miners from it, and the first
        // CoChangePlanet compares against its TID.
        m_context = App.Player.CurrentPlanet;
        TakeRule();
        if (unitGroup is null)
            Lw.Error("There is no PlanetUnitGroup; put one below the PlanetView template.");
        else
            unitGroup.Enter(App.Player.Avatar, m_context.GetEmployedMiners());

        StartRoutine(CoSpawnBonus(TreasureBoxType.Candy));
        StartRoutine(CoSpawnBonus(TreasureBoxType.RandomBox));
        StartRoutine(CoUpdate());
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.PLAYER_CURRENT_PLANET_CHANGED, ChangePlanet);
        registrar.AddEventListener(EventID.CTRL_MYHOME_ENTER_BEGAN, OnEnterHome);
        registrar.AddEventListener(EventID.CTRL_MYHOME_EXIT_BEGAN, OnExitHome);
        registrar.AddEventListener(EventID.ENTER_FEVER_MODE, OnEnterFever);
        registrar.AddEventListener(EventID.END_FEVER_MODE, OnEndFever);
        registrar.AddEventListener(EventID.UI_SPOT_UNLOCK, (sender, _) =>
            ForceUpdateToggleState(FindControllerFromView(sender), true)
        );
        registrar.AddEventListener(EventID.UI_SPOT_INFO_TOGGLE, (sender, args) =>
            ForceUpdateToggleState(FindControllerFromView(sender), args.Get<bool>("ToggleState"))
        );
        registrar.AddEventListener(EventID.SPACESHIP_CHANGE_ANIMATION, UpdateSpaceshipState);
        registrar.AddEventListener(EventID.MOVE_PLANET_BEGAN, () => SetSpaceshipIndicator(false, false));
        registrar.AddEventListener(EventID.MOVE_GALAXY_BEGAN, () => SetSpaceshipIndicator(false, false));
        registrar.AddEventListener(EventID.PLAYER_CURRENT_SPACESHIP_CHANGED, SwapSpaceship);
        registrar.AddEventListener(EventID.GAMEMONEY_CHANGED, UpdateSpaceshipIndicator);
        registrar.AddEventListener(EventID.UPDATE_GOAL_UI, UpdateSpaceshipIndicator);
        registrar.AddEventListener(EventID.ALL_OFF_MINER_TOGGLE, ForceToggleOffAll);
        registrar.AddEventListener(EventID.ADD_MINER_IN_PLANET, (_, args) =>
            unitGroup?.AddMiner(args.Get<MinerContext?>("MinerContext"))
        );
    }

    protected override void HandleAnimationEnded(object sender, string stateName)
    {
        if (stateName.StartsWith(PlanetMotion.kEnterPrefix, StringComparison.Ordinal))
        {
            // After Return the spots are already in place, and a second layout would start their
            // fade again.
            if (!m_isLaidOut)
            {
                UpdateSpotState();
                FadeInObjects(kFadeSeconds);
            }
            // The flag serves a single entrance, so the next change of planet lays out its own
            // spots.
            m_isLaidOut = false;
        }
        else if (stateName.StartsWith(PlanetMotion.kExitPrefix, StringComparison.Ordinal))
        {
            // Has to run while the animators still hold their parameters; each keeper writes them
            // back when it is enabled again.
            view.Owner.GetComponentsInChildren<PreserveAnimatorOnDisable>().Each(keeper => keeper.Preserve());
            view.SetActive(false);
        }
    }

    /// <summary>
    /// The rule held so far stays when the main scene or its rule is not there, so m_rule is never
    /// null.
    /// </summary>
    void TakeRule() => m_rule = Stage.Find<GameMainScene>()?.rule ?? m_rule;

    void ChangePlanet()
    {
        // Two changes at once would both drive this view and the dummy. The new one starts from
        // whatever planet m_context holds by then.
        m_change?.Stop();
        m_change = StartRoutine(CoChangePlanet(App.Player.CurrentPlanet));
    }

    void OnEnterHome()
    {
        Leave();
        m_isMyStar = true;
    }

    void OnExitHome()
    {
        Return();
        // Cleared before SwapSpaceship, which returns at once while it is true. The swap rebuilds
        // the ship at the same step, in case another ship was chosen at home.
        m_isMyStar = false;
        SwapSpaceship();
    }

    void OnEnterFever()
    {
        SetSpaceshipIndicator(false, false);
        Leave();
    }

    void OnEndFever()
    {
        Return();
        UpdateSpaceshipIndicator();
    }

    /// <summary>
    /// Only starts the exit. The view is deactivated by HandleAnimationEnded when the exit state
    /// reports its end.
    /// </summary>
    void Leave()
    {
        view.animator.Play(PlanetMotion.Exit(leftwards: false, PlanetMotion.kSwing));
        FadeOutObjects(kFadeSeconds);
        ForceToggleOffAll();
    }

    /// <summary>The planet that was left comes back, its spots and figures riding in on it rather than after it.</summary>
    void Return()
    {
        // Comes first, because a hidden view plays no animation.
        view.SetActive(true);
        view.animator.Play(PlanetMotion.Enter(leftwards: true, PlanetMotion.kSwing));
        UpdateSpotState();
        FadeInObjects(kFadeSeconds);
        m_isLaidOut = true;
    }
}
