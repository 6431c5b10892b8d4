/*
 * Keeps the player's two mission lists, the dailies and the achievements, in step with the mission
 * table and the statistics. Relist rebuilds both lists, for instance after a claim, while Advance
 * only updates the missions already listed and pushes what moved. Both rely on Update, which takes
 * its figures from MissionProgress and stamps CompleteTime; Claim pays only missions that carry
 * that stamp.
 */
namespace Velquin.Server;

/// <summary>Daily quests and achievements.</summary>
static class Missions
{
    const int kDailyType = 1;

    public static object Lists(Call call) =>
        new { DailyQuest = call.Player.Today.Quests, Achievement = call.Player.Achievements };

    public static void Claim(Call call)
    {
        var row = call.Row<MissionData>("MissionTID");
        var player = call.Player;
        var mission = player.Today.Quests.GetValueOrDefault(row.TID) ?? player.Achievements.GetValueOrDefault(row.TID);
        // An unlisted mission passes this check, since its RewardedTime reads as null, and is
        // refused by the next one. A claimed achievement leaves the list, so only
        // ClaimedAchievements still remembers it.
        Refusal.Unless(
            mission?.RewardedTime == null && !player.ClaimedAchievements.Contains(row.TID),
            ErrorCode.AlreadyClaimed
        );
        Refusal.Unless(mission?.CompleteTime != null, ErrorCode.RequirementNotMet);

        call.Wallet.Give(row.Reward[0], row.Reward[1]);
        mission.RewardedTime = call.Now;
        call.Count(row.QuestType == kDailyType ? Statistic.kDailyQuestsClaimed : Statistic.kAchievementsClaimed);
        if (row.QuestType != kDailyType)
            player.ClaimedAchievements.Add(row.TID);
        // The claim may have opened the next achievement in a chain, so the lists are rebuilt
        // after it is recorded.
        Relist(call);
    }

    /// <summary>Makes both lists those that the table now gives this player, and pushes them.</summary>
    public static void Relist(Call call)
    {
        var player = call.Player;
        var rows = call.Tables.All<MissionData>();
        var claimed = player.ClaimedAchievements;
        // These achievements have an unclaimed predecessor. In a chain A, B, C with nothing
        // claimed, B and C wait and only A is listed; once A is claimed, only C waits and B
        // appears.
        var waiting = rows.Where(row => !claimed.Contains(row.TID)).Select(row => row.NextTID).ToHashSet();

        player.Today.Quests = List(
            rows.Where(row => row.QuestType == kDailyType),
            player.Today.Quests,
            UnixTime.NextMidnight(call.Now)
        );
        player.Achievements = List(
            rows.Where(row => row.QuestType != kDailyType && !claimed.Contains(row.TID) && !waiting.Contains(row.TID)),
            player.Achievements,
            expiry: null
        );
        // The new lists must be on the player by now, because the mission that counts the other
        // dailies reads them from there.
        Update(call, player.Today.Quests);
        Update(call, player.Achievements);
        call.Push(MessageId.kDailyQuestList, player.Today.Quests);
        call.Push(MessageId.kAchievementList, player.Achievements);
    }

    /// <summary>Follows a change of the statistics, and pushes what moved.</summary>
    public static void Advance(Call call)
    {
        var quests = Update(call, call.Player.Today.Quests);
        if (quests.Count > 0)
            call.Push(MessageId.kDailyQuestList, call.Player.Today.Quests);
        Announce(call, MessageId.kDailyQuestComplete, quests);

        var achievements = Update(call, call.Player.Achievements);
        if (achievements.Count > 0)
            call.Push(MessageId.kAchievementChanged, new { Items = achievements });
        Announce(call, MessageId.kAchievementComplete, achievements);
    }

    /// <summary>
    /// A mission already held keeps its record and times; only a newly listed one starts empty with
    /// the given expiry.
    /// </summary>
    static Dictionary<int, Mission> List(
        IEnumerable<MissionData> rows,
        Dictionary<int, Mission> held,
        DateTime? expiry
    ) =>
        rows.ToDictionary(
            row => row.TID,
            row => held.GetValueOrDefault(row.TID) ?? new Mission { TID = row.TID, TTL = expiry }
        );

    /// <returns>The missions that were open and have moved.</returns>
    static List<Mission> Update(Call call, Dictionary<int, Mission> missions)
    {
        var moved = new List<Mission>();
        // Completed missions are left out, so a completion is stamped and announced just once.
        // Missions whose row is gone from the table are skipped.
        var open = missions
            .Values.Where(mission => mission.CompleteTime == null)
            .Select(mission => call.Tables.Find<MissionData>(mission.TID))
            .OfType<MissionData>();
        // The quest that counts the others goes last.
        foreach (var row in open.OrderBy(row => row.QuestKind == MissionProgress.kAllDailies))
        {
            var mission = missions[row.TID];
            var progress = MissionProgress.Of(row, call.Player);
            // Completion is tested apart from the record, since a mission with target 0 is
            // complete while its record still equals the initial [0, 0]. An incomplete one at 3 of
            // 5 is passed over until its count changes.
            if (!progress.IsComplete && progress.Record.SequenceEqual(mission.CurrentRecord))
                continue;
            mission.CurrentRecord = progress.Record;
            mission.CompleteTime = progress.IsComplete ? call.Now : null;
            moved.Add(mission);
        }
        return moved;
    }

    /// <summary>
    /// Expects the result of Update, where a set CompleteTime means that the mission was completed
    /// just now.
    /// </summary>
    static void Announce(Call call, string messageId, List<Mission> moved)
    {
        foreach (var mission in moved.Where(mission => mission.CompleteTime != null))
            call.Push(messageId, new { mission.TID });
    }
}
