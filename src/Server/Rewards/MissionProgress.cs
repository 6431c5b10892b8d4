namespace Velquin.Server;

/// <summary>How far a player is with one mission. It follows from the statistics, so nothing is counted twice or missed.</summary>
/// <param name="Subject">The planet, galaxy or generation that the mission is about, if any.</param>
readonly record struct MissionProgress(long Count, int Target, int? Subject = null)
{
    public const string kAllDailies = "MissionKindDailyComplete";

    public bool IsComplete => Count >= Target;

    /// <summary>It stops at the target, so that a complete mission is not pushed again and again.</summary>
    public int[] Record => Subject is { } subject ? [subject, Shown] : [Shown, 0];

    int Shown => (int)Math.Min(Count, Target);

    public static MissionProgress Of(MissionData row, Player player)
    {
        var first = row.Params[0];
        MissionProgress Today(string statistic) => new(player.Today.Count(statistic), first);
        MissionProgress Ever(string statistic) => new(player.Statistic(statistic), first);

        return row.QuestKind switch
        {
            "MissionKindDailyHelp" => Today(Statistic.kFriendRewards),
            "MissionKindDailyHire" => Today(Statistic.kMinersHired),
            "MissionKindDailyGalaxy" => Today(Statistic.kGalaxiesCleared),
            kAllDailies => new(
                player.Today.Quests.Values.Count(quest => quest.TID != row.TID && quest.CompleteTime != null),
                first
            ),
            "MissionKindDiscoverPlanet" => new(player.Statistic(Statistic.PlanetFound(first)), 1, first),
            "MissionKindExploreGalaxy" => new(player.Statistic(Statistic.GalaxyCleared(first)), row.Params[1], first),
            "MissionKindCreatureGen" => new(player.Statistic(Statistic.CreaturesOf(first)), row.Params[1], first),
            "MissionKindMinerHire" => Ever(Statistic.kMinersHired),
            "MissionKindCreatureHire" => Ever(Statistic.kCreaturesHired),
            "MissionKindCreatureCombat" => Ever(Statistic.BestCreature(StatKind.CombatStat)),
            "MissionKindCreatureLabor" => Ever(Statistic.BestCreature(StatKind.LaborStat)),
            "MissionKindCreatureTech" => Ever(Statistic.BestCreature(StatKind.TechStat)),
            "MissionKindCreatureVital" => Ever(Statistic.BestCreature(StatKind.VitalStat)),
            "MissionKindQuestClear" => Ever(Statistic.kQuestsCleared),
            "MissionKindFriendsReward" => Ever(Statistic.kFriendRewards),
            "MissionKindSpaceshipResearch" => Ever(Statistic.kResearches),
            _ => throw new InvalidOperationException($"Mission {row.TID} is of the unknown kind {row.QuestKind}."),
        };
    }
}
