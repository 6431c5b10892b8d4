/*
 * Sends a tap on the row, which UCStationListItem answers with OpenDetail.
 */
namespace Velquin.Game;

public sealed class UCStationListItemView : QuestRowView
{
    public void OnClickStationListItem() => SendClick(EventID.UI_STATION_LIST_ITEM);
}
