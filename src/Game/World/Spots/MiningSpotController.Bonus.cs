/*
 * Puts a treasure box on the spot's view and collects it on a click. SpawnTresureBox stores the
 * type in the spot's context; OnBonusClick reads it back and sends the matching request, and
 * ClearBonus runs from the success callback of either. UpdateView may bind another spot while a
 * request is out, so the callbacks work on the spot captured at the start.
 */
namespace Velquin.Game;

// The candy or capsule that waits on a spot. It stays until the server has paid for it.
public sealed partial class MiningSpotController
{
    SingleRequest Request => field ??= new(this);

    /// <returns>False when there is nothing to show, or no view to show it on.</returns>
    public bool SpawnTresureBox(TreasureBoxType boxType)
    {
        if (boxType == TreasureBoxType.None || view is null || m_context is null)
            return false;
        m_context.SetTreasureBox(boxType);
        view.animator.SetInteger(MiningSpotView.kWorkStatus, MiningSpotView.kBonusWaiting);
        view.tresureIcon.SpriteName = boxType == TreasureBoxType.Candy ? "icon_spot_candy" : "icon_spot_capsule";
        return true;
    }

    public void NetOpenTreasureRandomBox()
    {
        if (m_context is not { } spot)
            return;
        Request
            .Begin(() => LogEvent.ReqOpenTreasureRandomBox(spot.TID, spot.PlanetTID))
            .Done(
                response =>
                {
                    App.Player.CurrentPlanet.TryAddAssemblyStepGoalValue(nameof(GoalKindGetTreasure), 1);
                    ClearBonus(spot, "sfx_capsule");
                    App.Player.Inventory.UpdateItemCount(response.Item);
                    OverlayReward.Show(new CountableItem(response.ItemTID, response.PickCount));
                },
                error => LogEvent.TryShowErrorMessageBox(error)
            );
    }

    void NetCollectCandy(SpotContext spot) =>
        Request
            .Begin(App.Player.ReqAddFeverCandyCount)
            .Done(_ => ClearBonus(spot, "sfx_candy"), error => Lw.Debug("The candy stays: {0}", error.Message));

    void OnBonusClick(object? sender, EventArg args)
    {
        // Each controller hears the click event, so the sender is compared with this one's view. A
        // pending request blocks a second collection of the same box.
        if (m_isStartFeverMode || Request.IsPending || view is null || sender != view)
            return;
        if (m_context?.SpawningTreasureBox == TreasureBoxType.RandomBox)
            NetOpenTreasureRandomBox();
        else if (m_context?.SpawningTreasureBox == TreasureBoxType.Candy)
            NetCollectCandy(m_context);
    }

    void ClearBonus(SpotContext spot, string sound)
    {
        // Done on the captured spot even if this place has moved on, or the box would return when
        // that spot is shown again. It also has to precede UpdateState, which sets the working
        // status only when no box is waiting.
        spot.SetTreasureBox(TreasureBoxType.None);
        // This place may show another planet's spot by now.
        if (spot != m_context || view is null)
            return;
        AudioManager.PlaySound(sound);
        var place = view.Owner.ToLocal(view.tresureIcon.Owner.WorldPosition);
        FxManager.Instance.AttachTo(view, "Stone_particle", place);
        UpdateState(SpotState.MinerWorking);
    }
}
