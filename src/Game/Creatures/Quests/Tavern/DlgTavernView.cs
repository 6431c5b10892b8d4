/*
 * Sends the tavern board's two buttons as events that DlgTavern handles.
 */
namespace Velquin.Game;

public sealed class DlgTavernView : QuestBoardView
{
    public override void OnClickMissionRefresh() => SendClick(EventID.UI_TAVERN_REFRESH);

    public override void OnClickMissionAdd() => SendClick(EventID.UI_TAVERN_ADD);
}
