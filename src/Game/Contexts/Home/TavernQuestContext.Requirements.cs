namespace Velquin.Game;

// Whether a crew meets a quest's requirements, and whether the player has such a crew at all.
public sealed partial class TavernQuestContext
{
    const int kCombatQuestType = 1;

    public static bool IsEnoughReqCreatureStat(TavernQuestData data, IEnumerable<string> alienUIDs) =>
        OwnedAliens(alienUIDs).Sum(alien => StatOf(alien, data)) >= data.ReqStat;

    /// <summary>Every species that the quest lists must be in the crew.</summary>
    public static bool IsEnoughReqRace(TavernQuestData data, IEnumerable<string> alienUIDs) =>
        !RequiresRace(data) || HasEveryRace(data, OwnedAliens(alienUIDs));

    public static bool CanStartAlienQuest(TavernQuestData data, IReadOnlyCollection<string> alienUIDs) =>
        alienUIDs.Count >= data.ReqNumber
        && IsEnoughReqCreatureStat(data, alienUIDs)
        && IsEnoughReqRace(data, alienUIDs);

    public static bool IsEnoughReqAvatarStat(TavernQuestData data, IEnumerable<string> playerIDs) =>
        FindAll(playerIDs, App.Player.FindAvatarInfo, "아바타가 없습니다. {0}").Sum(avatar => StatOf(avatar, data))
        >= data.ReqStat;

    /// <summary>Whether the best idle creatures, or the best free friends, would do.</summary>
    public static bool CanStart(TavernQuestData data, QuestRunner target) =>
        target == QuestRunner.Alien ? CanStartWithAliens(data) : CanStartWithAvatars(data);

    static bool CanStartWithAvatars(TavernQuestData data)
    {
        var free = App.Player.FriendAvatarList.FindAll(avatar => string.IsNullOrEmpty(avatar.AssigedBuildingUid));
        return free.Count >= data.ReqNumber && BestAreEnough(data, free.Select(avatar => StatOf(avatar, data)));
    }

    static bool CanStartWithAliens(TavernQuestData data)
    {
        var owned = App.Player.GetAliens();
        var idle = owned.Where(alien => !alien.IsWorking).ToList();
        if (idle.Count < data.ReqNumber)
            return false;

        if (RequiresRace(data))
        {
            if (!HasEveryRace(data, owned))
                return false;
            idle.RemoveAll(alien => !data.ReqRaceTIDs.Contains(alien.BodyTID));
        }

        return BestAreEnough(data, idle.Select(alien => StatOf(alien, data)));
    }

    static bool BestAreEnough(TavernQuestData data, IEnumerable<int> stats) =>
        stats.OrderDescending().Take(data.ReqNumber).Sum() >= data.ReqStat;

    static bool RequiresRace(TavernQuestData data) => data.ReqRaceTIDs is { Length: > 0 };

    static bool HasEveryRace(TavernQuestData data, IEnumerable<AlienContext> aliens) =>
        !data.ReqRaceTIDs.Except(aliens.Select(alien => alien.BodyTID)).Any();

    static int StatOf(AlienContext alien, TavernQuestData data) =>
        data.Type == kCombatQuestType ? alien.CombatStat : alien.LaborStat;

    static int StatOf(GSFriendAvatar avatar, TavernQuestData data) =>
        data.Type == kCombatQuestType ? avatar.AvatarCombatStatValue : avatar.AvatarLaborStatValue;

    static IEnumerable<AlienContext> OwnedAliens(IEnumerable<string> uids) =>
        FindAll(uids, App.Player.FindAlien, "크리쳐가 없습니다. {0}");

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
