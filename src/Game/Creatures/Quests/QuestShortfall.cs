namespace Velquin.Game;

public static class QuestShortfall
{
    /// <summary>The first thing that keeps a crew from its quest, in a few words; null when it qualifies.</summary>
    public static string? Describe(QuestCrew crew)
    {
        var quest = crew.Quest;
        if (!crew.HasRaces)
            return Localization.Format("UI_QUEST_LACKS_RACE", TypeID.GetItemName(crew.MissingRaces.First()));
        if (!crew.HasNumber)
            return Localization.Format("UI_QUEST_LACKS_NUMBER", quest.ReqNumber - crew.Count);
        if (crew.HasStat)
            return null;

        var isCombat = QuestCrew.StatOf(quest) == StatKind.CombatStat;
        var stat = Localization.Get(isCombat ? "UI_STATUS_POWER" : "UI_STATUS_LABOR");
        return Localization.Format("UI_QUEST_LACKS_STAT", quest.ReqStat - crew.Stat, stat);
    }
}
