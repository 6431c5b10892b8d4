/*
 * Sends the row's two buttons as events, which UCStationProgressItem answers with FinishNow and
 * Collect.
 */
namespace Velquin.Game;

public sealed class UCStationProgressItemView : RunningQuestRowView
{
    public override void OnClickInstantComplete() => SendClick(EventID.UI_STATION_ITEM_INSTANT);

    public override void OnClickItemComplete() => SendClick(EventID.UI_STATION_ITEM_COMPLETE);
}
