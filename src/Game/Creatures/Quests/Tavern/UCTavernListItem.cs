/*
 * A quest's row on the tavern board; a tap opens DlgTavernDetail, and HandleDetailClosed follows
 * when that closes.
 */
namespace Velquin.Game;

public sealed class UCTavernListItem() : QuestRow<UCTavernListItemView>(TavernQuestContext.QuestRunner.Alien)
{
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_TAVERN_LIST_ITEM, view, OpenDetail);

    void OpenDetail() => DlgTavernDetail.Show(m_data).Done(HandleDetailClosed);
}
