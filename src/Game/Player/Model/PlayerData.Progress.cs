using Newtonsoft.Json.Linq;

namespace Velquin.Game;

// Statistics, daily quests and achievements.
public sealed partial class PlayerData
{
    /// <summary>The server's statistics, by the names of <see cref="PlayerStatisticsKey"/>.</summary>
    public Dictionary<string, long> Statistics { get; } = [];

    /// <summary>The client's statistics, by the names of <see cref="SingleStatisticsKey"/>.</summary>
    public Dictionary<string, long> ClientStatistics => m_snapshot.SingleStatistics;

    public OrderedDictionary<int, MissionContext> DailyQuest { get; private set; } = [];
    public OrderedDictionary<int, MissionContext> Achievement { get; private set; } = [];

    /// <summary>Merges statistics in; those that the body lacks keep their values.</summary>
    public void UpdateStatisticsValues(JToken body)
    {
        // Read entry by entry: the serializer took 0.17 ms of the frame that a fever's answer came in, for one or two.
        if (body.Type != JTokenType.Null)
            foreach (var (key, value) in (JObject)body)
                Statistics[key] = (long)value!;
        SendEvent(EventID.PLAYER_SERVER_STATISTICS_UPDATED);
    }

    public long GetStatisticsValue(PlayerStatisticsKey key) => Statistics.GetValueOrDefault(key.ToString());

    public long GetExplorerRank() => GetStatisticsValue(PlayerStatisticsKey.GALAXY_CLEAR_TOTAL) + 1;

    public void AddClientStatisticsValue(SingleStatisticsKey state, long value) =>
        ClientStatistics[state.ToString()] = ClientStatistics.GetValueOrDefault(state.ToString()) + value;

    /// <summary>Records a value if it is a new maximum.</summary>
    public bool TryUpdateClientStatistics(SingleStatisticsKey state, long value)
    {
        if (ClientStatistics.TryGetValue(state.ToString(), out var best) && best >= value)
            return false;

        ClientStatistics[state.ToString()] = value;
        return true;
    }

    public void SetDailyQuestList(JToken body)
    {
        DailyQuest = ReadMissions(body);
        SendEvent(EventID.DAILY_QUEST_LIST_CHANGED);
    }

    public void SetAchievementList(JToken body)
    {
        Achievement = ReadMissions(body);
        SendEvent(EventID.ACHIEVEMENT_LIST_CHANGED);
    }

    /// <summary>Replaces the achievements among the body's "Items" that the player already holds.</summary>
    public void UpdateAchievements(JToken body)
    {
        foreach (var mission in body["Items"]?.ToObject<MissionContext[]>() ?? [])
        {
            if (Achievement.ContainsKey(mission.TID))
                Achievement[mission.TID] = mission;
        }

        SendEvent(EventID.ACHIEVEMENT_LIST_CHANGED);
    }

    public MissionContext? FindDailyQuestMissionKind(int missionTid) => DailyQuest.GetValueOrDefault(missionTid);

    public MissionContext? FindAchievemenMissionKind(int missionTid) => Achievement.GetValueOrDefault(missionTid);

    /// <summary>Whether an achievement is complete. Daily quests are not looked at.</summary>
    public bool IsCompleteAnyQuest() => Achievement.Values.Any(mission => mission.IsComplete());

    static OrderedDictionary<int, MissionContext> ReadMissions(JToken body) =>
        body.ToObject<OrderedDictionary<int, MissionContext>>() ?? [];
}
