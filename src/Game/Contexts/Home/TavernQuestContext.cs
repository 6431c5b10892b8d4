/*
 * Keeps one quest as a crew and two times, with no timer: whether it runs, the time left and the
 * progress are worked out from Clock.UtcNow on each call. The constructor that starts a quest sets
 * StartTime first, because CompleteTime is counted from it. The crew goes through SetCrew into one
 * of two lists, and Runner is read back from whichever list is filled.
 */
using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>A timed quest, run by creatures from a tavern or by friends' avatars from a station.</summary>
public sealed partial class TavernQuestContext() : DataContext<TavernQuestData>
{
    public enum QuestRunner
    {
        Alien,
        Avatar,
        Invalid,
    }

    /// <summary>A quest that has not started. Until it has a crew its <see cref="Runner"/> is invalid.</summary>
    public TavernQuestContext(QuestRunner runner)
        : this() => SetCrew([], runner);

    /// <summary>A quest started on the client alone.</summary>
    public TavernQuestContext(int tid, IEnumerable<string> ids, QuestRunner runner)
        : this()
    {
        UID = Guid.NewGuid().ToString();
        TID = tid;
        StartTime = Clock.UtcNow;
        CompleteTime = StartTime.AddMinutes(Row.DurationMinute);
        SetCrew([.. ids], runner);
    }

    public string UID { get; private set; } = "";

    [JsonProperty("StartTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime StartTime { get; private set; }

    [JsonProperty("CompleteTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime CompleteTime { get; private set; }

    public List<string> AlienUIDs { get; private set; } = [];
    public List<string> AvatarPlayerIDs { get; private set; } = [];

    /// <summary>
    /// Derived from the lists, not stored; aliens are checked first, so they win if both lists hold
    /// ids.
    /// </summary>
    public QuestRunner Runner =>
        AlienUIDs.Count > 0 ? QuestRunner.Alien
        : AvatarPlayerIDs.Count > 0 ? QuestRunner.Avatar
        : QuestRunner.Invalid;

    [JsonIgnore]
    public bool IsWorking => CompleteTime > Clock.UtcNow;

    public bool CanComplete() => !IsWorking;

    public string GetRemainTimeString() => IsWorking ? (CompleteTime - Clock.UtcNow).ToStringS() : "00h 00m";

    /// <summary>
    /// A 60-minute quest with 15 minutes left gives (3600 - 900) / 3600 = 0.75. The clamp holds it
    /// at 1 after the end, and equal times give 0 instead of a division by zero.
    /// </summary>
    public float GetProgressValue()
    {
        var total = (CompleteTime - StartTime).TotalSeconds;
        var left = (CompleteTime - Clock.UtcNow).TotalSeconds;
        return total > 0 ? (float)Math.Clamp((total - left) / total, 0, 1) : 0;
    }

    void SetCrew(List<string> ids, QuestRunner runner)
    {
        if (runner == QuestRunner.Alien)
            AlienUIDs = ids;
        else
            AvatarPlayerIDs = ids;
    }
}
