/*
 * A quest's row on the station board; a tap opens DlgStationDetail for its quest, and
 * HandleDetailClosed follows when that closes.
 */
namespace Velquin.Game;

public sealed class UCStationListItem() : QuestRow<UCStationListItemView>(TavernQuestContext.QuestRunner.Avatar)
{
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_STATION_LIST_ITEM, view, OpenDetail);

    void OpenDetail() => DlgStationDetail.Show(m_data).Done(HandleDetailClosed);
}
