/*
 * Binds one place on the planet to a SpotContext, mirrors that spot's state in an instantiated
 * view and opens the hiring dialog for it. UpdateView supplies both m_context and view; the null
 * checks elsewhere allow for events that arrive before that. Afterwards events drive the changes:
 * a new balance re-evaluates a vacant spot, a changed completion time retargets the countdown, and
 * a Yes from the dialog switches the state to MinerWorking.
 */
namespace Velquin.Game;

/// <summary>One place on the planet: shows the spot bound to it, and hires its miner.</summary>
public sealed partial class MiningSpotController : EzRuntimeViewController<MiningSpotView>
{
    const int kTutorialSpotTid = 31110;
    const float kToggleRestSeconds = 0.5f;

    public Template prefabView = null!;

    SpotState m_state;
    SpotContext? m_context;
    bool m_isStartFeverMode;

    public SpotContext? GetSpotContext() => m_context;

    /// <summary>Builds the view anew, for a spot.</summary>
    public void UpdateView(SceneObject parent, SpotContext context, int index)
    {
        // A place can be bound more than once; without this the previous view would stay beside
        // the new one.
        view?.Owner.Destroy();
        m_context = context;
        view = prefabView.Instantiate(parent).GetComponent<MiningSpotView>()!;
        view.spotNumber.Text = $"{index + 1}";
        view.Owner.Name = $"SpotView_{index + 1}";
        Lw.SetName($"Spot_{index}({view.Owner.Name})");

        view.FadeIn(0.3f, fromValue: 0);
        // Later spots yield finer ore, and show it.
        view.ore.SetOre(context.MinedOres[Math.Min(index, context.MinedOres.Count - 1)].TID);
        RetargetCountdown();
        view.miningProgress.Value = context.GetMiningProgress();
        // UpdateState leaves the work status alone when a box is waiting, and SpawnTresureBox then
        // sets the waiting status and icon on the new view. For a box type of None the second call
        // changes nothing.
        UpdateState(context.GetSpotState(App.Player.Inventory));
        SpawnTresureBox(context.SpawningTreasureBox);
    }

    /// <summary>
    /// Without a view nothing happens, and the state is not stored either. The two vacant states
    /// show the unlock price and whether it can be afforded; any other state counts as contracted.
    /// </summary>
    public void UpdateState(SpotState state)
    {
        if (view is null)
            return;
        m_state = state;
        bool isVacant = state is SpotState.EnableContract or SpotState.NotEnoughResourceForOpen;
        view.IsSuggested = isVacant && m_context is { IsFreeSpot: true };
        view.animator.SetBool(MiningSpotView.kContracted, !isVacant);
        if (isVacant)
        {
            UpdateUnlockPrice();
            view.animator.SetBool(MiningSpotView.kAffordable, state == SpotState.EnableContract);
        }
        // A bonus may have come down already, while the hiring dialog was closing.
        else if (m_context?.SpawningTreasureBox is null or TreasureBoxType.None)
            view.animator.SetInteger(MiningSpotView.kWorkStatus, MiningSpotView.kWorking);
    }

    public void UpdateUnlockPrice()
    {
        if (m_context is not null)
            view?.unlockGold.Text = PriceText.Of(m_context.Row.EmployPrice);
    }

    public void SetToggleEnable(bool enable) => view?.spotToggle.GetComponent<Collider>()?.Enabled = enable;

    public void RestoreToggle() => SetToggleEnable(true);

    protected override void OnCreate() => Lw.SetName(Owner.Name);

    protected override void OnEnable()
    {
        base.OnEnable();
        view?.SetActive(true);
    }

    protected override void OnDisable()
    {
        view?.SetActive(false);
        base.OnDisable();
    }

    protected override void OnFixedUpdate()
    {
        if (m_context is { Miner: not null })
            view?.miningProgress.Value = m_context.GetMiningProgress();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.SPOT_UPDATED_WORK_COMPLETE_DATE, OnCompleteTimeChanged);
        registrar.AddEventListener(EventID.BUILDING_SLOT_UPGRADE_ENDED, OnBuildingUpgraded);
        registrar.AddEventListener(EventID.UI_SPOT_LOCKED_CLICK, OnVacancyClick);
        registrar.AddEventListener(EventID.UI_SPOT_UNLOCK, OnVacancyClick);
        registrar.AddEventListener(EventID.UI_SPOT_TRESURE_CLICK, OnBonusClick);
        registrar.AddEventListener(EventID.GAMEMONEY_CHANGED, OnBalanceChanged);
        registrar.AddEventListener(EventID.CASH_CHANGED, OnBalanceChanged);
        registrar.AddEventListener(EventID.TUTO_INFO_SPOT, OnTutorialHire);
        registrar.AddEventListener(EventID.TUTO_TOGGLE_SPOT_HIDE, () => view?.OnValueChangeSpotInfo(false));
        registrar.AddEventListener(EventID.UI_SPOT_INFO_TOGGLE, RestToggle);
        registrar.AddEventListener(EventID.ADD_MINER_IN_PLANET, RestToggle);
        // OnBonusClick reads this flag and ignores clicks on a bonus while it is set.
        registrar.AddEventListener(EventID.ENTER_FEVER_MODE, () => m_isStartFeverMode = true);
        registrar.AddEventListener(EventID.END_FEVER_MODE, () => m_isStartFeverMode = false);
    }

    void OnCompleteTimeChanged(object? sender, EventArg args)
    {
        // The sender is the spot whose time changed, so the other places keep their countdowns.
        if (sender == m_context)
            RetargetCountdown();
    }

    void OnBuildingUpgraded(object? sender, EventArg args)
    {
        if (view is null || !TypeID.IsOreCapacityBuilding(args.Get<int>("BuildingTID")))
            return;
        // Must come before RetargetCountdown, which reads the spot's WorkCompleteTime.
        m_context?.UpdateMiningCompleteTime();
        RetargetCountdown();
    }

    void OnBalanceChanged(object? sender, EventArg args)
    {
        // Depends on the order in which SpotState declares its values: a state placed after
        // EnableContract is not re-evaluated here. A spot with a miner is left alone, since its
        // state no longer hangs on the balance.
        if (m_context is { Miner: null } && m_state <= SpotState.EnableContract)
            UpdateState(m_context.GetSpotState(App.Player.Inventory));
    }

    void OnVacancyClick(object? sender, EventArg args)
    {
        if (sender == view && m_context is { } spot)
            Hire(spot, isTutorial: false);
    }

    void OnTutorialHire(object? sender, EventArg args)
    {
        // The tutorial event reaches each place, and only the one bound to this TID answers.
        if (m_context is not { TID: kTutorialSpotTid } spot)
            return;
        view?.OnValueChangeSpotInfo(true);
        // The dialog opens a frame after the spot's info is switched on, for the spot matched
        // above even if m_context changes in between.
        PerformNextFrame(() => Hire(spot, isTutorial: true));
    }

    /// <summary>
    /// Any result but Yes leaves the spot as it was. By the time Yes arrives, DlgEmploySelect has
    /// already contracted the miner and settled the payment, so what remains is to show the working
    /// state, back up the player and open the spot's info. A tutorial hire sends no UPDATE_GOAL_UI.
    /// </summary>
    void Hire(SpotContext spot, bool isTutorial) =>
        DlgEmploySelect
            .Show(spot)
            .Done(dialog =>
            {
                if (dialog.Result != DialogResult.Yes)
                    return;
                UpdateState(SpotState.MinerWorking);
                App.Player.RemoteBackupSnapshot();
                if (!isTutorial)
                    SendEvent(EventID.UPDATE_GOAL_UI);
                view?.OnValueChangeSpotInfo(true);
            });

    void RetargetCountdown()
    {
        if (m_context is not null)
            view?.miningRemainTime.SetTargetTimeUtc(m_context.WorkCompleteTime);
    }

    void RestToggle()
    {
        SetToggleEnable(false);
        // Dropping the earlier call restarts the rest: with a second event 0.3 s after the first,
        // the toggle returns 0.8 s after the first, not 0.5 s.
        CancelInvoke(RestoreToggle);
        Invoke(RestoreToggle, kToggleRestSeconds);
    }
}
