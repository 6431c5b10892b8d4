using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>The player's state of one daily quest or achievement, as the server counts it.</summary>
public sealed class MissionContext() : DataContext<MissionData>
{
    const int kDailyQuestType = 1;

    int? m_drawOrder;
    MissionKind? m_kind;

    public MissionContext(int tid)
        : this() => TID = tid;

    /// <summary>When the mission expires, if it does.</summary>
    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? TTL { get; private set; }

    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? CompleteTime { get; private set; }

    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? RewardedTime { get; private set; }

    public int[] CurrentRecord { get; private set; } = [0, 0];

    [JsonIgnore]
    public bool IsDailyMission => Row.QuestType == kDailyQuestType;

    /// <summary>The kind with this mission's progress, or null when the row names a kind that the game lacks.</summary>
    public MissionKind? GetMissionKind()
    {
        if (m_kind is null && MissionKind.CanCreate(Row.QuestKind))
        {
            m_kind = MissionKind.Create(Row.QuestKind, Row.Params ?? [])!;
            m_kind.CurrentRecord = [CurrentRecord.ElementAtOrDefault(0), CurrentRecord.ElementAtOrDefault(1)];
        }

        return m_kind;
    }

    public bool IsComplete() => GetMissionKind()?.IsComplete() ?? false;

    public bool IsRewarded() => RewardedTime is not null;

    public bool HasTTL() => TTL is not null;

    public bool IsExpired() => TTL <= Clock.UtcNow;

    public int GetDrawOrder() => m_drawOrder ??= Row.DrawOrder;

    /// <summary>Opens a daily quest afresh until the next midnight, without waiting for the server's list.</summary>
    public void ResetDailyMission()
    {
        if (!IsDailyMission)
            return;

        TTL = UnixTime.Tomorrow;
        CurrentRecord = [0, 0];
        CompleteTime = null;
        RewardedTime = null;
        m_kind = null;
    }

    /// <summary>Collects the reward. The mission itself changes when the server sends its list again.</summary>
    public IPromise<CountableItem> ReqReward() =>
        LogEvent
            .ReqAchievementReward(TID)
            .Map(response =>
            {
                App.Player.SetCurrencyBalance(response);
                return response.Currencies is [var paid, ..]
                    ? new CountableItem(TypeID.GetCurrencyTID(paid.Code), (int)paid.BalanceChanged)
                    : new CountableItem(Row.Reward[0], Row.Reward[1]);
            })
            .ShowingErrors();
}
