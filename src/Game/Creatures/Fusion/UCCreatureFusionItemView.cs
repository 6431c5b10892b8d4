/*
 * Sends the row's tap as an event for UCCreatureFusionItem to judge.
 */
namespace Velquin.Game;

public sealed class UCCreatureFusionItemView : CreatureRowView
{
    public void OnClickCreatureSelected() => SendClick(EventID.UI_CREATURE_FUSTION_ITEM_SELECTED);
}
