/*
 * Sends a tap on the row, which UCTavernListItem answers with OpenDetail.
 */
namespace Velquin.Game;

public sealed class UCTavernListItemView : QuestRowView
{
    public void OnClickTavernListItem() => SendClick(EventID.UI_TAVERN_LIST_ITEM);
}
