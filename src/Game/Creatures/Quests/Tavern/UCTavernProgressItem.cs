/*
 * A running tavern quest's row, finished early or collected through the base class.
 */
namespace Velquin.Game;

public sealed class UCTavernProgressItem : RunningQuestRow<UCTavernProgressItemView>
{
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_TAVERN_ITEM_INSTANT, view, FinishNow);
        registrar.AddEventListener(EventID.UI_TAVERN_ITEM_COMPLETE, view, Collect);
    }

    /// <summary>
    /// Unlike the station's request, this one names no building.
    /// </summary>
    protected override IPromise<BundleItem[]> ReqComplete(int cashPrice) =>
        App.Player.MyStar.ReqCompleteAlienQuest(Context, cashPrice);
}
