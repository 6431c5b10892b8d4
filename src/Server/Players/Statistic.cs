namespace Velquin.Server;

/// <summary>The names of the statistics. The game shows most of them in its exploration log, and missions follow them.</summary>
static class Statistic
{
    public const string kMinersHiredForCookies = nameof(PlayerStatisticsKey.MINER_COOKIE_HIRE_COUNT);
    public const string kCreaturesHired = nameof(PlayerStatisticsKey.ALIEN_GACHA_COUNT);
    public const string kFusions = nameof(PlayerStatisticsKey.ALIEN_COMBINE_COUNT);
    public const string kPartsDrawn = nameof(PlayerStatisticsKey.AVATAR_GACHA_COUNT);
    public const string kQuestsCleared = nameof(PlayerStatisticsKey.TAVERN_QUEST_CLEAR_COUNT);
    public const string kFriendRewards = nameof(PlayerStatisticsKey.FRIEND_REWARD_COUNT);
    public const string kResearches = nameof(PlayerStatisticsKey.SPACESHIP_RESEARCH_COUNT);
    public const string kGalaxiesCleared = nameof(PlayerStatisticsKey.GALAXY_CLEAR_TOTAL);

    /// <summary>The exploration log's name for <see cref="kFriendRewards"/>.</summary>
    public const string kFriendRewardsInLog = "FRIEND_REWARDED_COUNT";

    public const string kMinersHired = "MINER_HIRE_COUNT";
    public const string kFevers = "FEVER_TRY_COUNT";
    public const string kPerfectFevers = "FEVER_PERFECT_COUNT";
    public const string kRpEarned = "GET_RP_TOTAL";
    public const string kBuildingUpgrades = "BUILDING_UPGRADE_COUNT";
    public const string kDailyQuestsClaimed = "DAILY_QUEST_COMPLETE_COUNT";
    public const string kAchievementsClaimed = "ACHIEVEMENT_COMPLETE_COUNT";

    /// <summary>The sum, then the four stats in the order of <see cref="StatKind"/>.</summary>
    public static readonly string[] kTraits = ["TOTAL", "COMBAT", "LABOR", "TECH", "VITAL"];

    /// <param name="trait">One of <see cref="kTraits"/>.</param>
    public static string AvatarStat(string trait) => $"AVATAR_{trait}_STAT";

    public static string PlanetFound(int planetTid) => $"PLANET_FOUND_{planetTid}";

    public static string GalaxyCleared(int galaxyTid) => $"GALAXY_CLEAR_COUNT_{galaxyTid}";

    public static string CreaturesOf(int generation) => $"ALIEN_GENERATION_COUNT_{generation}";

    public static string BestCreature(StatKind stat) => $"ALIEN_{kTraits[1 + (int)stat]}_STAT";
}
