/*
 * Lets the player collect the research points at a friend's star. Show passes in the amount, the
 * friend and the player's station, and SetDataSource stores them for the later request. A click on
 * the button comes back as UI_FRIEND_REWARD and runs Collect, which closes the dialog once the
 * request has succeeded.
 */
namespace Velquin.Game;

/// <summary>The research points that wait at a friend's star. The result is Yes once they have been collected.</summary>
public sealed class DlgFriendReward : EzDialog<DlgFriendRewardView>
{
    int m_canReceiveRp;
    string m_friendPlayerId = "";
    string m_stationUid = "";

    /// <param name="buildingUid">The player's own station.</param>
    public static IPromise<DlgFriendReward> Show(int canReceiveRp, string friendId, string buildingUid) =>
        EzUI.Show<DlgFriendReward>(
            new DataSource
            {
                ["CanReceiveRp"] = canReceiveRp,
                ["FriendId"] = friendId,
                ["BuildingUid"] = buildingUid,
            }
        );

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_canReceiveRp = dataSource.Get<int>("CanReceiveRp");
        m_friendPlayerId = dataSource.Get<string>("FriendId");
        m_stationUid = dataSource.Get<string>("BuildingUid");
        view.totalRP.Text = m_canReceiveRp.ToPriceString();
        view.collectButton.IsEnabled = m_canReceiveRp != 0;
        // Set at each opening, so Yes can come only from a collection that succeeded.
        Result = DialogResult.Unused;
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_FRIEND_REWARD, Collect);

    void Collect()
    {
        // Repeats the check behind the disabled button, so that the event cannot start a request
        // for zero points.
        if (m_canReceiveRp == 0)
            return;
        NetWait
            .During(this, () => App.Player.ReqGetControlTowerReward(m_friendPlayerId, m_stationUid, m_canReceiveRp))
            .OnSuccess(this, granted =>
            {
                // Runs on success only, so after a failed request the dialog is not closed here
                // and the button can be used again.
                Close(DialogResult.Yes);
                OverlayReward.Show(granted);
            });
    }
}
