/*
 * Sends the row's two buttons as events, which UCTavernProgressItem answers with FinishNow and
 * Collect.
 */
namespace Velquin.Game;

public sealed class UCTavernProgressItemView : RunningQuestRowView
{
    public override void OnClickInstantComplete() => SendClick(EventID.UI_TAVERN_ITEM_INSTANT);

    public override void OnClickItemComplete() => SendClick(EventID.UI_TAVERN_ITEM_COMPLETE);
}
