/*
 * Sends the clicks of the tavern's detail dialog as events, which DlgTavernDetail answers with
 * Pick, AutoPlace and StartQuest.
 */
namespace Velquin.Game;

public sealed class DlgTavernDetailView : QuestDetailView
{
    public void OnClickCreatureSlot() => SendClick(EventID.UI_TAVERN_CREATURE_SLOT);

    public override void OnClickAutoPlace() => SendClick(EventID.UI_TAVERN_AUTO_PLACE);

    public override void OnClickStartQuest() => SendClick(EventID.UI_TAVERN_START_QUEST);
}
