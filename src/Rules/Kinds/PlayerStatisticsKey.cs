namespace Velquin.Rules;

/// <summary>The statistics that the server keeps, under these names.</summary>
public enum PlayerStatisticsKey
{
    MINER_COOKIE_HIRE_COUNT,
    ALIEN_GACHA_COUNT,
    ALIEN_COMBINE_COUNT,
    AVATAR_GACHA_COUNT,
    AVATAR_TOTAL_STAT,
    AVATAR_COMBAT_STAT,
    AVATAR_LABOR_STAT,
    AVATAR_TECH_STAT,
    AVATAR_VITAL_STAT,
    TAVERN_QUEST_CLEAR_COUNT,
    FRIEND_REWARD_COUNT,
    SPACESHIP_RESEARCH_COUNT,
    GALAXY_CLEAR_TOTAL,
}
