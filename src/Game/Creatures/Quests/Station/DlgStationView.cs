/*
 * Sends the station board's two buttons as events that DlgStation handles.
 */
namespace Velquin.Game;

public sealed class DlgStationView : QuestBoardView
{
    public override void OnClickMissionRefresh() => SendClick(EventID.UI_STATION_REFRESH);

    public override void OnClickMissionAdd() => SendClick(EventID.UI_STATION_ADD);
}
