/*
 * A running station quest's row, which can be finished early or collected through the base class.
 */
namespace Velquin.Game;

public sealed class UCStationProgressItem : RunningQuestRow<UCStationProgressItemView>
{
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_STATION_ITEM_INSTANT, view, FinishNow);
        registrar.AddEventListener(EventID.UI_STATION_ITEM_COMPLETE, view, Collect);
    }

    /// <summary>
    /// The station is looked up at the time of the request; without one, an empty UID is sent.
    /// </summary>
    protected override IPromise<BundleItem[]> ReqComplete(int cashPrice) =>
        App.Player.MyStar.ReqCompleteAvatarQuest(DlgStation.Building?.UID ?? "", Context, cashPrice);
}
