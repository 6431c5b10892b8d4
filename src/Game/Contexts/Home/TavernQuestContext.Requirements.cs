namespace Velquin.Game;

// Whether a crew meets a quest's requirements, and whether the player has such a crew at all.
public sealed partial class TavernQuestContext
{
    public static bool IsEnoughReqCreatureStat(TavernQuestData data, IEnumerable<string> alienUIDs) =>
        CrewOfAliens(data, alienUIDs).HasStat;

    /// <summary>Every species that the quest lists must be in the crew.</summary>
    public static bool IsEnoughReqRace(TavernQuestData data, IEnumerable<string> alienUIDs) =>
        CrewOfAliens(data, alienUIDs).HasRaces;

    public static bool CanStartAlienQuest(TavernQuestData data, IReadOnlyCollection<string> alienUIDs) =>
        CrewOfAliens(data, alienUIDs).Qualifies;

    public static bool IsEnoughReqAvatarStat(TavernQuestData data, IEnumerable<string> playerIDs) =>
        CrewOfAvatars(data, playerIDs).HasStat;

    /// <summary>Whether the best idle creatures, or the best free friends, would do.</summary>
    public static bool CanStart(TavernQuestData data, QuestRunner target) => QuestCrew.Best(data, target).Qualifies;

    public static QuestCrew CrewOfAliens(TavernQuestData data, IEnumerable<string> alienUIDs) =>
        new(data, FindAll(alienUIDs, App.Player.FindAlien, "There is no such creature. {0}"));

    public static QuestCrew CrewOfAvatars(TavernQuestData data, IEnumerable<string> playerIDs) =>
        new(data, FindAll(playerIDs, App.Player.FindAvatarInfo, "There is no such avatar. {0}"));

    static IEnumerable<T> FindAll<T>(IEnumerable<string> ids, Func<string, T?> find, string warningWhenMissing)
        where T : class
    {
        foreach (var id in ids)
        {
            if (find(id) is { } found)
                yield return found;
            else
                Log.Warning(warningWhenMissing, id);
        }
    }
}
