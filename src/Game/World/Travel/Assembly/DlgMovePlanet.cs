/*
 * Runs the ship-building dialog around the planet's assembly step in hand. SetDataSource reads the
 * three contexts, creates the ship and calls UpdateUI, which redraws the whole view from that
 * step's state. Clicks arrive as events and lead to StartStep, OfferTime, TakeStep or Launch. A
 * step is unlocked by its goal, paid for, timed and then taken, after which the next one is in
 * hand. UpdateUI also sets m_price, which Pay spends, so it has to run before any payment.
 */
namespace Velquin.Game;

using State = SpaceshipAssemblyStep.State;

/// <summary>
/// Where the ship is built: four paid, timed steps and the launch, each behind a goal. The result is Yes when the launch
/// has been paid, or when it is the galaxy that is to be left, which the galaxy dialog charges for.
/// </summary>
public sealed class DlgMovePlanet : EzDialog<DlgMovePlanetView>
{
    /// <summary>
    /// Steps count from 0, so the last index is the launch. With a count of 5 this is 4, which is
    /// also the number of timed steps before it.
    /// </summary>
    public const int kLaunchStep = PlanetContext.kAssemblyStepCount - 1;

    /// <summary>
    /// Added to view.startOrder. The ship at 5 stays under the work sparks at 8.
    /// </summary>
    const int kShipOrderAboveView = 5;
    const int kWorkFxOrderAboveView = 8;

    Spaceship m_spaceship = null!;
    GameRule m_rule = null!;
    SpaceshipContext m_spaceshipContext = null!;
    /// <summary>
    /// Set again by UpdateUI for the step in hand, so what Pay takes is the price last shown.
    /// </summary>
    BigInteger m_price;
    SkeletonAnimation m_tutoBot = null!;
    PlanetContext m_planet = null!;
    GalaxyContext m_galaxy = null!;
    /// <summary>
    /// Zero-based copy of the step number, renewed in TakeStep. The ship's look, the price and the
    /// step row all go by it.
    /// </summary>
    int m_step;

    /// <summary>
    /// Looked up afresh at each use, so after AddAssemblyStep it can be another step. Code that
    /// waits must keep its own reference.
    /// </summary>
    SpaceshipAssemblyStep StepInHand => m_planet.GetCurrentAssemblyStep();

    /// <summary>What is not given is the player's current one.</summary>
    public static IPromise<DlgMovePlanet> Show(
        GalaxyContext? galaxy,
        PlanetContext? planet,
        SpaceshipContext? spaceship
    ) =>
        EzUI.Show<DlgMovePlanet>(
            new DataSource
            {
                ["GalaxyContext"] = galaxy ?? App.Player.CurrentGalaxy,
                ["PlanetContext"] = planet ?? App.Player.CurrentPlanet,
                ["SpaceshipContext"] = spaceship ?? App.Player.GetCurrentSpaceship(),
            }
        );

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_tutoBot = view.tutoBot.GetComponent<SkeletonAnimation>()!;
        m_tutoBot.Track.Set("intro", loop: false);
        m_planet = dataSource.Get<PlanetContext>("PlanetContext");
        m_spaceshipContext = dataSource.Get<SpaceshipContext>("SpaceshipContext");
        m_galaxy = dataSource.Get<GalaxyContext>("GalaxyContext");
        // The step and the rule have to be known before the next two calls: CreateShip dresses the
        // ship for the step, and UpdateUI asks the rule.
        m_step = m_planet.CurrentAssemblyStep;
        m_rule = FindRule();
        CreateShip();
        UpdateUI();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_SPACESHIP_ASSEMBLY, StartStep);
        registrar.AddEventListener(EventID.UI_SPACESHIP_INSTANCE, OfferTime);
        registrar.AddEventListener(EventID.UI_SPACESHIP_COMPLETE, TakeStep);
        registrar.AddEventListener(EventID.UI_MOVE_NEW_PLANET, Launch);
    }

    protected override void OnOpened() => AudioManager.PlaySound("sfx_ship_ui");

    /// <summary>
    /// CreateShip instantiated the ship, so the dialog also destroys it.
    /// </summary>
    protected override void OnClosed() => m_spaceship.Owner.Destroy();

    GameRule FindRule()
    {
        if (Stage.Find<GameMainScene>() is { } scene)
            return scene.rule;
        Lw.Warning("There is no GameMainScene, so the default GameRule is used.");
        return new GameRule();
    }

    void CreateShip()
    {
        var row = m_spaceshipContext.Row;
        (view.shipSpine.sortingLayerName, view.shipSpine.sortingOrder) = (
            SortingLayers.kDialog,
            view.startOrder + kShipOrderAboveView
        );
        m_spaceship = AssetService.Instantiate(row.Prefab, view.shipSpine.Owner)!.GetComponent<Spaceship>()!;
        view.UpdateSortOrder(preview: false);
        m_spaceship.UpdateStatus(row.Skin, m_step, isPlayAni: false);
        view.shipName.Text = TypeID.GetItemName(row.TID);
    }

    void UpdateUI()
    {
        // Miner levels may have been bought before this goal came up.
        if (m_planet.GetCurrentGoalKind() is GoalKindPlanetSum)
            App.Player.CurrentPlanet.TryAddAssemblyStepGoalValue(nameof(GoalKindPlanetSum), 0);

        var state = StepInHand.GetState();
        view.ShowOpenGoal(state == State.None, StepInHand.Goal);
        // There is no return after this, so the view is still filled in while the dialog closes.
        // IsClosing keeps a later redraw from closing it twice.
        if (m_rule.CanMoveToNewGalaxy() && !IsClosing)
            Close(DialogResult.Yes);

        // The formula counts steps from 1, so index 0 asks for the price of step 1.
        m_price = PlayerFormula.GetSpaceShipPrice(m_planet.Row.SpaceshipPrice, m_step + 1);
        view.ShowSteps(m_step, StepInHand, onTimeOver: UpdateUI);
        // The third argument is what the player lacks: a price of 500 with 300 in hand gives 200,
        // and with 800 in hand gives -300, which is enough.
        view.ShowStartOffer(m_step == kLaunchStep, m_price, m_price - App.Player.GameMoney, StepInHand.Duration);
        SetDlgState(state);
        view.ShowTarget(m_galaxy);
        SendEvent(EventID.UPDATE_GOAL_UI);
    }

    /// <summary>
    /// Without an open goal behind it, the start panel is shown too, since the locked panel lies
    /// over it.
    /// </summary>
    void SetDlgState(State state)
    {
        var isWorking = state == State.AssemblyProgressing;
        view.stateStart.SetActive(state is State.None or State.GoalComplete);
        view.stateProgress.SetActive(isWorking);
        view.stateComplete.SetActive(state == State.AssemblyComplete);

        view.tutoWorkFx.CustomSortingLayerName = view.sortingLayer;
        view.tutoWorkFx.CustomSortingOrder = view.startOrder + kWorkFxOrderAboveView;
        view.tutoWorkFx.SetActive(isWorking);
        // Set cuts in at once, while Queue lets "intro" or "good" play out before idling.
        if (isWorking)
            m_tutoBot.Track.Set("working", loop: true);
        else
            m_tutoBot.Track.Queue("idle", loop: true);
    }

    /// <summary>
    /// The clock starts only once the gold is gone, and the backup comes last so that it holds both
    /// changes.
    /// </summary>
    void StartStep()
    {
        if (!Pay())
            return;
        AudioManager.PlaySound("sfx_buy");
        m_planet.SetAssemblyTime();
        UpdateUI();
        App.Player.RemoteBackupSnapshot();
    }

    void OfferTime()
    {
        if (StepInHand.FinishTime is not { } finish)
        {
            Lw.Warning("The time is null.");
            return;
        }
        // Step and finish time are kept from before the offer, because the step may be over and
        // taken by the time the player answers.
        var step = StepInHand;
        DlgBuyTime
            .Show(finish, "", "", autoClose: true)
            .Done(offer =>
            {
                if (offer.Result == DialogResult.Yes)
                    BuyTime(step, finish, offer.CashPrice);
            });
    }

    void BuyTime(SpaceshipAssemblyStep step, DateTime finish, int price) =>
        NetWait
            .During(this, () => m_planet.ReqBuyAssemblyTime((long)UnixTime.ToEpochTime(finish), price))
            .OnSuccess(this, _ =>
            {
                // Only the step that was paid for may be taken, never the one after it.
                if (step == StepInHand)
                    TakeStep();
            });

    /// <summary>
    /// Ends the step by moving its finish back to its start, whatever time was left. This must come
    /// before AddAssemblyStep, after which StepInHand may be the next step.
    /// </summary>
    void TakeStep()
    {
        (StepInHand.FinishTime, StepInHand.Duration) = (StepInHand.StartTime, 0);
        m_planet.AddAssemblyStep();
        m_step = App.Player.AddSpaceShipAssemblyStep();
        m_tutoBot.Track.Set("good", loop: false);
        m_spaceship.UpdateStatus(m_spaceshipContext.Row.Skin, m_step, isPlayAni: true);
        UpdateUI();
        SendEvent(EventID.UPDATE_GOAL_UI);
        SendEvent(EventID.SPACESHIP_CHANGE_ANIMATION);
        App.Player.RemoteBackupSnapshot();
    }

    void Launch()
    {
        if (Pay())
            Close(DialogResult.Yes);
    }

    /// <summary>
    /// The order matters: a click on a closing dialog stops at the first test, and gold is taken
    /// only after the check for enough has passed.
    /// </summary>
    bool Pay() => !IsClosing && PlayerError.EnoughGameMoney(m_price) && App.Player.SubGameMoney(this, m_price);
}
