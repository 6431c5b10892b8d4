/*
 * Sends the clicks of the station's detail dialog as events, which DlgStationDetail answers with
 * Pick, AutoPlace and StartQuest.
 */
namespace Velquin.Game;

public sealed class DlgStationDetailView : QuestDetailView
{
    public void OnClickAvatarSlot() => SendClick(EventID.UI_STATION_AVATAR_SLOT);

    public override void OnClickAutoPlace() => SendClick(EventID.UI_STATION_AUTO_PLACE);

    public override void OnClickStartQuest() => SendClick(EventID.UI_STATION_START_QUEST);
}
