/*
 * Takes a building through its work. StartUpgrade, or UpdateView for a building already at work,
 * begins the countdown, and each fixed step moves the gauge until the time is up. AwaitCompletion
 * then waits to be asked; BeginCompletion fills a second gauge by a repeating StepGauge, which at
 * its end asks the server to complete. EndCompletion settles the state by the answer. The usual
 * order of m_state is DoConstructing, WaitForEndConstruct, Getting, InPlace.
 */
namespace Velquin.Game;

// From the start of the work to its completion.
public sealed partial class UCBuildingSlot
{
    public const float kGettingTime = 2.5f;
    public const float kProgressTickTime = 0.033f;

    float m_gettingDuration;

    protected override void OnFixedUpdate()
    {
        if (m_state != BuildingViewState.DoConstructing || m_context is not { } building)
            return;
        if (building.IsWaitForCompleteUpgrade())
        {
            AwaitCompletion();
            return;
        }
        double remaining = (building.LatestUpgradeFinishTime - Clock.UtcNow).TotalSeconds;
        // With 50 of 200 seconds left the gauge stands at 0.75. A level without a time is left
        // out, which avoids dividing by zero.
        if (BuildingContext.FindLevelData(building.TID, building.Level + 1) is { Time: > 0 } level)
            view.constructProgress.Value = (float)(1 - remaining / level.Time);
    }

    void StartUpgrade(BuildingContext building) =>
        NetWait
            .During(this, building.ReqStartUpgrade)
            .OnSuccess(this, _ =>
            {
                AudioManager.PlaySound("sfx_build");
                view.townBuilding.displayLevel = ShapeOf(building);
                view.townBuilding.StartUpgrade();
                SetBadgeMarkActive(false);
                BeginCountdown(building);
                SendEvent(EventID.BUILDING_SLOT_UPGRADE_BEGAN);
            });

    void BeginCountdown(BuildingContext building)
    {
        SetState(BuildingViewState.DoConstructing);
        view.constructProgress.Value = view.completeProgress.Value = 0;
        view.constructTracker.SetTargetTimeUtc(building.LatestUpgradeFinishTime);
    }

    // The next fixed step finds the time bought, and the building ready.
    void OfferToFinishNow(BuildingContext building) =>
        DlgBuyTime
            .Show(building.LatestUpgradeFinishTime, "", "", autoClose: true)
            .Done(offer =>
            {
                // The time may have run out while the dialog was open; nothing is paid then.
                if (offer.Result == DialogResult.Yes && !building.IsWaitForCompleteUpgrade())
                    NetWait.During(this, () => building.ReqFinishUpgradeTimeNow(offer.CashPrice)).Done();
            });

    void AwaitCompletion()
    {
        view.constructProgress.Value = 1;
        view.townBuilding.SetReadyAnimation();
        SetState(BuildingViewState.WaitForEndConstruct);
    }

    void BeginCompletion()
    {
        // The tutorial may ask a moment before the time is over.
        bool isAtWork = m_state is BuildingViewState.DoConstructing or BuildingViewState.WaitForEndConstruct;
        // Asking again while the gauge is running is dropped, so it is not started twice.
        if (App.Player.IsFriendStar || !isAtWork)
            return;
        SetState(BuildingViewState.Getting);
        view.completeProgress.Value = m_gettingDuration = 0;
        InvokeRepeating(StepGauge, 0, kProgressTickTime);
    }

    void StepGauge()
    {
        // The value is set before the time is added, so the gauge starts at 0. At 0.033 a step,
        // the 76th call reaches 2.508 and ends it.
        view.completeProgress.Value = m_gettingDuration / kGettingTime;
        m_gettingDuration += kProgressTickTime;
        if (m_gettingDuration < kGettingTime)
            return;

        CancelInvoke(StepGauge);
        view.completeProgress.Value = 1;
        // Kept for the callback, as m_context may change before the answer comes.
        var building = m_context!;
        building.ReqCompleteUpgrade().Done(isComplete => EndCompletion(building, isComplete));
    }

    void EndCompletion(BuildingContext building, bool isComplete)
    {
        // The bonus is due even when the slot has made way for a friend's star meanwhile.
        if (isComplete && building.GetAbility() is not null)
            building.UpdateAbility(isLogin: false);
        if (this.IsAlive())
        {
            // A refusal goes back to waiting, or to the countdown if time still remains.
            Advance(
                isComplete ? BuildingViewState.InPlace
                : building.IsWaitForCompleteUpgrade() ? BuildingViewState.WaitForEndConstruct
                : BuildingViewState.DoConstructing
            );
            if (isComplete)
                view.townBuilding.DoUpgradeComplete();
            UpdateBadgeMark();
        }
        // Stands outside the check above, so the event is sent even when the slot is gone.
        if (isComplete)
            SendEvent(EventID.BUILDING_SLOT_UPGRADE_ENDED, new EventArg { ["BuildingTID"] = building.TID });
    }
}
