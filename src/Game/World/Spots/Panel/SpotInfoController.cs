/*
 * Drives the panel of one worked spot, from opening through switching to closing. Enter fills an
 * empty panel at once; if another spot is shown, it reserves the new one and starts the switch
 * animation, whose event forgets the old spot and loads the reserved one a frame later. Exit only
 * starts the closing slide, and m_context lives on until that slide ends and Forget clears it.
 * Meanwhile OnFixedUpdate keeps the ore figures current through UpdateStore.
 */
namespace Velquin.Game;

/// <summary>The panel of a worked spot: its miner, its ore, and the buttons that level the one and sell the other.</summary>
public sealed partial class SpotInfoController : EzViewController<SpotInfoView>
{
    const string kTiredAnimation = "groggy";

    SpotInfoView.OreCountView[] m_oreViews = [];
    /// <summary>
    /// Null before the first spot and after Forget. The update methods take null to mean that there
    /// is nothing to refresh.
    /// </summary>
    SpotContext? m_context;

    /// <summary>Shown once the switch has hidden the present spot.</summary>
    SpotContext? m_contextReserved;
    /// <summary>
    /// Follows the last request, not the animation: it is already false while the panel slides out.
    /// </summary>
    bool m_isOpenSpotinfo;

    /// <summary>What the ore texts were last written from, so that a step without news makes no strings.</summary>
    (int Stored, int Capacity, int PriceBonus)? m_writtenStore;

    public bool IsOpenSpotInfo() => m_isOpenSpotinfo;

    public void Enter(SpotContext context)
    {
        if (context.Miner is not { } miner)
        {
            Lw.Warning("The spot's information cannot be opened before a miner is hired.");
            return;
        }
        if (miner.Level <= 0)
            miner.LevelUp(0);

        // Spots are compared by TID, so entering the shown spot again just refreshes the cost and
        // triggers the open state.
        bool isSwitch = m_context is not null && m_context.TID != context.TID;
        // Clearing it also drops a switch that has not loaded yet, so the callback waiting for the
        // next frame cannot replace the spot entered here.
        m_contextReserved = isSwitch ? context : null;
        if (m_context is null)
            UpdateSpotContext(context);
        else
            UpdateMinerLevelUpCost();
        Trigger(isSwitch ? SpotInfoView.kUpdate : SpotInfoView.kOpen);
        m_isOpenSpotinfo = true;
    }

    public void Exit()
    {
        Trigger(SpotInfoView.kClose);
        m_isOpenSpotinfo = false;
    }

    public void ResetTriggers()
    {
        view.animator.ResetTrigger(SpotInfoView.kOpen);
        view.animator.ResetTrigger(SpotInfoView.kUpdate);
        view.animator.ResetTrigger(SpotInfoView.kClose);
    }

    public void UpdateSpotContext(SpotContext context)
    {
        if (context.Miner is not { } miner)
            return;
        // These delayed calls were queued for the former spot and would otherwise reset the step
        // or rewrite labels under the new one.
        CancelInvoke(ResetLevelUpAmount);
        CancelInvoke(UpdateMinerLevelUpCost);
        CancelInvoke(UpdateMinerLevelInfo);
        (m_context, m_writtenStore) = (context, null);
        ResetShortTimeLevelUpCount();
        // Also writes the cost, so m_context must already be the new spot.
        ResetLevelUpAmount();

        view.spotNum.Text = $"SPOT-{context.Row.Index:0000}";
        miner.LoadTo(view.SpineRuntime, GetIdleAnimation(context));
        UpdateMinerLevelInfo();
        view.minerName.Text = miner.Name;
        view.ability.Text = miner.GetAbilityDesc();

        context.UpdateMiningStatus();
        // Cells and ores match by index. With two kinds of ore the third cell is hidden; kinds
        // beyond the third have no cell.
        foreach (var (index, ore) in m_oreViews.Index())
        {
            bool isYielded = index < context.MinedOres.Count;
            ore.cell.SetActive(isYielded);
            if (isYielded)
                ore.oreIcon.SpriteName = TypeID.GetIconName(context.MinedOres[index].TID);
        }
        // Writes even if the figures equal those of the former spot, because m_writtenStore was
        // set to null above.
        UpdateStore(context);
    }

    public void UpdateMinerLevelInfo()
    {
        if (m_context?.Miner is not { } miner)
            return;
        view.minerLevel.Text = $"LV.{miner.Level}";
        view.dps.Text = $"DPS {miner.Power}";
    }

    public void UpdateIdleAnimation()
    {
        if (m_context is not null)
            view.SpineRuntime.SetAnimation(GetIdleAnimation(m_context));
    }

    protected override void OnCreate()
    {
        m_oreViews = [view.oreCount_1, view.oreCount_2, view.oreCount_3];
        InvokeRepeating(ResetShortTimeLevelUpCount, kBurstSeconds, kBurstSeconds);
    }

    protected override void OnFixedUpdate()
    {
        if (m_context is { Miner: not null })
            UpdateStore(m_context);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.MOVE_PLANET_BEGAN, Exit);
        registrar.AddEventListener(EventID.MOVE_GALAXY_BEGAN, Exit);
        registrar.AddEventListener(EventID.UI_SPOT_MINER_LEVEL_UP, OnLevelUpClick);
        registrar.AddEventListener(EventID.UI_SPOT_ORE_SELL, OnSellClick);
        registrar.AddEventListener(EventID.UI_HUD_HOME_CLICK, Exit);
        registrar.AddEventListener(EventID.ENTER_FEVER_MODE, Exit);
        registrar.AddEventListener(EventID.TUTO_SELL, OnTutorialSell);
        // The tutorial's purchase has no sender check and does not count toward the assembly
        // goals.
        registrar.AddEventListener(EventID.TUTO_LEVEL, () => LevelUp(countsForGoal: false));
        // Gold also comes from the post box and the like while the panel is open.
        registrar.AddEventListener(EventID.GAMEMONEY_CHANGED, UpdateMinerLevelUpCost);
    }

    protected override void HandleAnimationEvent(object sender, string eventName)
    {
        if (eventName != SpotInfoView.kUpdate)
            return;
        // Clears the old spot while the sheet is out of sight. Until the next frame m_context is
        // null, so OnFixedUpdate skips its refresh.
        Forget();
        // The loader takes no figure in the frame in which it dropped one.
        PerformNextFrame(() =>
        {
            if (m_contextReserved is { } next)
                UpdateSpotContext(next);
            m_contextReserved = null;
        });
    }

    protected override void HandleAnimationEnded(object sender, string stateName)
    {
        if (stateName == SpotInfoView.kExitState)
            Forget();
    }

    /// <summary>
    /// A full store gives the tired animation whatever the miner. Otherwise the miner's own action
    /// is used, or the default one if the miner or its action is null.
    /// </summary>
    static string GetIdleAnimation(SpotContext spot) =>
        spot.GetMiningProgress() >= 1 ? kTiredAnimation : spot.Miner?.GetDigAction() ?? MinerContext.kDefaultDigAction;

    void UpdateStore(SpotContext spot)
    {
        // The price bonus is part of the key because it can change the sale value while count and
        // capacity stand still.
        var store = (
            Stored: spot.GetMinedOreCount(),
            App.Player.Inventory.Capacity,
            PerkManager.GetTotalValue<AbilityKindAddSellPrice>()
        );
        if (store == m_writtenStore)
            return;
        m_writtenStore = store;
        view.capacitySlider.Value = spot.GetMiningProgress();
        view.curCapacity.Text = store.Stored.ToPriceString();
        view.maxCapacity.Text = store.Capacity.ToPriceString();
        view.sellValue.Text = spot.GetMinedOreSellPrice().ToShortString(false);
        // Zip stops at the shorter list, so cells without an ore keep their old text, hidden.
        foreach (var (cell, ore) in m_oreViews.Zip(spot.MinedOres))
            cell.oreCount.Text = ore.Count.ToPriceString();
        if (store.Stored >= store.Capacity)
            view.SpineRuntime.SetAnimation(kTiredAnimation);
    }

    /// <summary>
    /// Clears the other triggers first, so that an open request not yet consumed cannot fire after
    /// a later close.
    /// </summary>
    void Trigger(string trigger)
    {
        ResetTriggers();
        view.animator.SetTrigger(trigger);
    }

    void Forget()
    {
        view.SpineRuntime.Unload();
        m_context = null;
    }
}
