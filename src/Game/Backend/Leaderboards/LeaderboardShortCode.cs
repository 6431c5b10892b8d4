/*
 * Gives the boards member names that also serve as strings: GetValueKey returns a member's
 * LeaderboardValueKey or, without one, the member's name. Renaming a member can therefore change
 * the key under which scores are read.
 */
namespace Velquin.Game;

/// <summary>The boards, by the names that the server knows them by.</summary>
public enum LeaderboardShortCode
{
    AVATAR_TOTAL_STAT = 0,
    AVATAR_COMBAT_STAT = 1,
    AVATAR_LABOR_STAT = 2,
    AVATAR_TECH_STAT = 3,
    AVATAR_VITAL_STAT = 4,
    AVATAR_GACHA_COUNT = 5,

    DAILY = 1000,
    MG_LABOR_BS_MAX = 1001,
    MG_LABOR_TS_SUM = 1002,

    WEEKLY = 7000,

    /// <summary>
    /// Without the attribute the key would be GROWTH_AVATAR_TOTAL; with it, scores are read from
    /// AVATAR_TOTAL_STAT_ADD.
    /// </summary>
    [LeaderboardValueKey("AVATAR_TOTAL_STAT_ADD")]
    GROWTH_AVATAR_TOTAL = 7001,

    [LeaderboardValueKey("AVATAR_COMBAT_STAT_ADD")]
    GROWTH_AVATAR_COMBAT = 7002,

    [LeaderboardValueKey("AVATAR_LABOR_STAT_ADD")]
    GROWTH_AVATAR_LABOR = 7003,

    [LeaderboardValueKey("AVATAR_TECH_STAT_ADD")]
    GROWTH_AVATAR_TECH = 7004,

    [LeaderboardValueKey("AVATAR_VITAL_STAT_ADD")]
    GROWTH_AVATAR_VITAL = 7005,
}
