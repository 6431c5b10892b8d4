/*
 * Runs the two ways of choosing a place, each a mode of the area. Building starts in
 * OpenBuildMenu, which leads to the empty slots being marked, and ends in Construct; moving starts
 * in EnterReplaceSelectionMode, which marks the other slots, and ends in Relocate. Both answer the
 * chosen slot with a server request and finish through LeaveSelectionMode, also on failure or
 * cancel. The mode lives in IsSituateMode and in m_temporaryEditSourceSlot, which also tells which
 * slot is moving.
 */
namespace Velquin.Game;

// Choosing a place: for a new building, or for one that moves.
public abstract partial class MenuAreaBase<TView>
{
    const float kNoticeSeconds = 2.3f;

    /// <summary>
    /// Zero means that nothing is waiting to be placed; IsSituateMode can still be true then, while
    /// the request is under way.
    /// </summary>
    int m_temporaryConstructBuildingTID;
    UCBuildingSlot? m_temporaryEditSourceSlot;

    public bool IsSituateMode { get; private set; }
    public bool IsEditMode => m_temporaryEditSourceSlot is not null;

    public void EnterSituateSelectionMode(int buildingTID)
    {
        m_temporaryConstructBuildingTID = buildingTID;
        IsSituateMode = true;
        view.toggleButtons.SetToggleValue(false);
        ChangeStates(BuildingViewState.None, BuildingViewState.Situate);
    }

    public void ExitSituateSelectionMode()
    {
        m_temporaryConstructBuildingTID = 0;
        IsSituateMode = false;
        view.toggleButtons.SetToggleValue(true);
        ChangeStates(BuildingViewState.Situate, BuildingViewState.None);
        UpdateBuildButtonState();
    }

    public void EnterReplaceSelectionMode(UCBuildingSlot selected)
    {
        // A second source would overwrite the first while the slots are already marked.
        if (IsEditMode)
            return;
        CloseInPlaceMenu();
        m_temporaryEditSourceSlot = selected;
        view.toggleButtons.SetToggleValue(false);
        m_buildingSlots.Where(slot => slot != selected).Each(slot => slot.BeginEdit());
    }

    public void ExitReplaceSelectionMode()
    {
        AudioManager.PlaySound("sfx_drum_big");
        m_temporaryEditSourceSlot = null;
        view.toggleButtons.SetToggleValue(true);
        m_buildingSlots.ForEach(slot => slot.EndEdit());
        UpdateBuildButtonState();
    }

    void LeaveSelectionMode()
    {
        if (IsSituateMode)
            ExitSituateSelectionMode();
        else if (IsEditMode)
            ExitReplaceSelectionMode();
    }

    /// <summary>
    /// Slots in another state are passed over, so a place that was just built on keeps its state
    /// when the choosing ends.
    /// </summary>
    void ChangeStates(BuildingViewState from, BuildingViewState to) =>
        m_buildingSlots.Where(slot => slot.SlotState == from).Each(slot => slot.SetState(to));

    void OpenBuildMenu()
    {
        if (App.Player.IsFriendStar)
        {
            OverlayNotice.ShowForTopLayer(Localization.Get("CANNOT_BUILD_FRIEND_STAR"), kNoticeSeconds);
            return;
        }
        CloseInPlaceMenu();
        DlgSelectBuildings
            .Show(GetRegionNumber())
            .Done(menu =>
            {
                // The area may have closed while the dialog was open.
                if (menu.Result == DialogResult.Yes && IsOpened)
                    EnterSituateSelectionMode(menu.SelectedBuildingTID);
            });
    }

    void Construct(UCBuildingSlot slot)
    {
        if (m_temporaryConstructBuildingTID == 0)
            return;
        // Taken now, so that the choice cannot be paid for twice.
        int tid = m_temporaryConstructBuildingTID;
        m_temporaryConstructBuildingTID = 0;
        NetWait
            .During(this, () => App.Player.MyStar.ReqAddBuilding(tid, GetRegionNumber(), slot.LocationIndex))
            .ShowingErrors()
            .OnSuccess(
                this,
                building =>
                {
                    AudioManager.PlaySound("sfx_build");
                    // Comes before leaving the mode, which counts the buildings to decide whether
                    // the build button stays.
                    slot.UpdateView(building);
                    LeaveSelectionMode();
                },
                LeaveSelectionMode
            );
    }

    void Relocate(UCBuildingSlot target)
    {
        if (m_temporaryEditSourceSlot is not { } source)
            return;
        NetWait
            .During(this, () =>
                App.Player.MyStar.ReqSwapLocation(GetRegionNumber(), source.LocationIndex, target.LocationIndex)
            )
            .Done(
                () =>
                {
                    // The slots change places only once the server has agreed; an error leaves
                    // both where they were.
                    source.TradePlaces(target);
                    LeaveSelectionMode();
                },
                _ => LeaveSelectionMode()
            );
    }
}
