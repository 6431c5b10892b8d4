/*
 * Starts and completes quests, run either by the player's creatures in a tavern or by friends'
 * avatars at a station. Both starts go through Begin, which takes the quest from the day's offer
 * and stores it with its finish time; both completions go through End, which settles the remaining
 * wait, removes the quest and pays the rewards. The crew is tied to its quest from both sides, by
 * RunningQuestID or the station's QuestRunnerFriendAvatars and by the quest's own lists, so a
 * change to one side must be made to the other.
 */
namespace Velquin.Server;

static class Quests
{
    const int kCombatType = 1;
    const int kMaxCrew = 4;

    public static object StartWithCreatures(Call call)
    {
        var row = call.Row<TavernQuestData>("TavernQuestTid");
        // The request names no building here, so the first tavern above level 0 hosts the quest.
        var tavern = call.Player.Buildings.Find(building =>
            building.GetRow(call.Tables).Dialog == BuildingRules.kTavern && building.Level > 0
        ) ?? throw new Refusal(ErrorCode.RequirementNotMet);
        var crew = Array.ConvertAll(call.Args.Texts("SelectedAlienUids"), call.Player.GetCreature);
        // Each demanded body needs some creature that has it. One creature can meet several equal
        // demands, and a null list demands nothing.
        Refusal.Unless(
            (row.ReqRaceTIDs ?? []).All(body => crew.Any(creature => creature.BodyTID == body)),
            ErrorCode.RequirementNotMet
        );
        RequireStrength(row, Array.ConvertAll(crew, creature => creature.Stat(StatOf(row))));

        var quest = Begin(call, row, tavern);
        foreach (var creature in crew)
        {
            // Also catches a creature that is named twice.
            Refusal.Unless(!creature.IsWorking, ErrorCode.Busy);
            creature.RunningQuestID = quest.UID;
            quest.AlienUIDs.Add(creature.UID);
        }
        return new
        {
            TavernQuestContext = quest,
            AssinedAliens = crew,
            TavernQuestList = QuestOffers.Of(call, tavern),
        };
    }

    public static object StartWithAvatars(Call call)
    {
        var row = call.Row<TavernQuestData>("TavernQuestTid");
        var station = call
            .Player.GetBuilding(call.Args.Text("BuildingUID"))
            .Require(call.Tables, BuildingRules.kStation);
        // The quest begins before its crew is known, because Engage needs its finish time.
        var quest = Begin(call, row, station);
        var crew = new List<FriendAvatar>();
        foreach (var chosen in call.Args.Records("SelectedFriendAvatars"))
        {
            var avatar = FriendAvatars.Engage(call, chosen.Text("PlayerId"), station, quest.CompleteTime);
            crew.Add(avatar);
            station.QuestRunnerFriendAvatars.Add(avatar);
            quest.AvatarPlayerIDs.Add(avatar.PlayerId);
        }
        // The stats are known only from the avatars that Engage returned, so strength is checked
        // last here, unlike for creatures.
        RequireStrength(row, [.. crew.Select(avatar => avatar.AvatarTotalStatValues[(int)StatOf(row)])]);
        return new
        {
            BuildingContext = station,
            TavernQuestContext = quest,
            AssignedAvatars = crew,
            TavernQuestList = QuestOffers.Of(call, station),
        };
    }

    public static object CompleteWithCreatures(Call call)
    {
        var quest = call.Player.GetQuest(call.Args.Text("TavernQuestUid"));
        // A quest run by avatars has no creatures and is refused here; it has to be completed
        // through its station.
        Refusal.Unless(quest.AlienUIDs.Count > 0, ErrorCode.NotAllowed);
        var crew = quest.AlienUIDs.ConvertAll(call.Player.GetCreature);
        crew.ForEach(creature => creature.RunningQuestID = "");
        return new
        {
            TavernQuestContext = quest,
            Rewards = End(call, quest),
            ReleasedAliens = crew,
        };
    }

    public static object CompleteWithAvatars(Call call)
    {
        var station = call.Player.GetBuilding(call.Args.Text("BuildingUid"));
        var quest = call.Player.GetQuest(call.Args.Text("TavernQuestUid"));
        // The number removed also proves that the quest ran at this station. For a quest of
        // creatures AvatarPlayerIDs is empty, so nothing is removed and the request is refused.
        var released = station.QuestRunnerFriendAvatars.RemoveAll(avatar =>
            quest.AvatarPlayerIDs.Contains(avatar.PlayerId)
        );
        Refusal.Unless(released > 0, ErrorCode.NotAllowed);
        return new
        {
            BuildingContext = station,
            TavernQuestContext = quest,
            Rewards = End(call, quest),
        };
    }

    static StatKind StatOf(TavernQuestData row) => row.Type == kCombatType ? StatKind.CombatStat : StatKind.LaborStat;

    /// <summary>
    /// The whole crew's sum counts, not each member: with ReqStat 100, stats of 70 and 30 are
    /// enough, if ReqNumber is at most 2.
    /// </summary>
    static void RequireStrength(TavernQuestData row, int[] crewStats) =>
        Refusal.Unless(
            crewStats.Length >= row.ReqNumber && crewStats.Length <= kMaxCrew && crewStats.Sum() >= row.ReqStat,
            ErrorCode.RequirementNotMet
        );

    static Quest Begin(Call call, TavernQuestData row, Building host)
    {
        // Remove returns false for a quest that is not on offer, or that was already started from
        // it. The shortened list stays stored, so Of draws no replacement, even once it is empty.
        Refusal.Unless(QuestOffers.Of(call, host).Remove(row.TID), ErrorCode.Closed);
        var quest = new Quest
        {
            TID = row.TID,
            UID = call.NewUid(),
            StartTime = call.Now,
            CompleteTime = call.Now.AddMinutes(row.DurationMinute),
        };
        call.Player.Quests.Add(quest);
        return quest;
    }

    /// <returns>The rewards, as amounts to add.</returns>
    static object End(Call call, Quest quest)
    {
        // This refuses an unfinished quest unless the request offers enough cookies, so it must
        // come before the rewards.
        call.PayToEnd(quest.CompleteTime, "CashPrice");
        call.Player.Quests.Remove(quest);
        call.Count(Statistic.kQuestsCleared);
        var rewards = call.Tables.Get<TavernQuestData>(quest.TID).MissionReward.Items;
        // Give passes over gold, yet the answer lists the rewards in full, so that the client can
        // add it.
        Array.ForEach(rewards, call.Wallet.Give);
        return new { Items = rewards };
    }
}
