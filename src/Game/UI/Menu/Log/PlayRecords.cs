/*
 * Defines which records the log shows, in what order, and how each becomes text. GetText takes a
 * key to one of three sources: a value worked out from the player's data, a client statistic that
 * falls back to the server's, or the server statistic stored under the key itself. The key order
 * also fixes the icon groups, because PageLog compares a row's index with the two constants.
 */
namespace Velquin.Game;

/// <summary>The counters and bests of the exploration log.</summary>
public static class PlayRecords
{
    /// <summary>
    /// Index of ALIEN_GACHA_COUNT in Keys; a key inserted before it must raise this and the next
    /// constant by one.
    /// </summary>
    public const int kFirstCreatureRecord = 10;
    /// <summary>
    /// Index of TAVERN_QUEST_CLEAR_COUNT in Keys, so indexes 10 to 16 form the creature group.
    /// </summary>
    public const int kFirstHomeRecord = 17;

    /// <summary>In the log's order. Each names the server's statistic of that name, unless the game knows better.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "GALAXY_MOVE_COUNT",
        "GET_GOLD_TOTAL",
        "GET_RP_TOTAL",
        "MINER_HIRE_COUNT",
        "GET_MINER_MAX_LEVEL",
        "GET_DPS_MAX",
        "GET_ORE_COUNT_MAX",
        "HIGHEST_CLEAR_GALAXY",
        "FEVER_TRY_COUNT",
        "FEVER_PERFECT_COUNT",
        "ALIEN_GACHA_COUNT",
        "ALIEN_COMBINE_COUNT",
        "ALIEN_MAX_GENERATION",
        "ALIEN_COMBAT_STAT",
        "ALIEN_LABOR_STAT",
        "ALIEN_TECH_STAT",
        "ALIEN_VITAL_STAT",
        "TAVERN_QUEST_CLEAR_COUNT",
        "BUILDING_UPGRADE_COUNT",
        "FRIEND_REWARDED_COUNT",
        "SPACESHIP_RESEARCH_COUNT",
        "DAILY_QUEST_COMPLETE_COUNT",
        "ACHIEVEMENT_COMPLETE_COUNT",
    ];

    public static string GetText(PlayerData player, string key)
    {
        // A player without aliens gets generation 0, as DefaultIfEmpty keeps Max from throwing on
        // an empty sequence.
        return key switch
        {
            "GALAXY_MOVE_COUNT" => $"{player.GalaxyMoveCount}",
            "GET_GOLD_TOTAL" => player.TotalGold.ToShortString(smartTrim: true),
            "GET_MINER_MAX_LEVEL" => FromClient(SingleStatisticsKey.MAX_MINER_LEVEL),
            "GET_DPS_MAX" => FromClient(SingleStatisticsKey.MAX_DPS),
            "GET_ORE_COUNT_MAX" => FromClient(SingleStatisticsKey.TOTAL_ORE_COUNT),
            "HIGHEST_CLEAR_GALAXY" => NameMostClearedGalaxy(player),
            "ALIEN_MAX_GENERATION" =>
                $"{player.AlienMap.Values.Select(alien => alien.Generation).DefaultIfEmpty().Max()}",
            _ => $"{FromServer()}",
        };

        // A missing statistic reads as 0.
        long FromServer() => player.Statistics.GetValueOrDefault(key);

        string FromClient(SingleStatisticsKey own) =>
            $"{player.ClientStatistics.GetValueOrDefault($"{own}", FromServer())}";
    }

    /// <summary>Of galaxies cleared equally often, the first in the table.</summary>
    static string NameMostClearedGalaxy(PlayerData player)
    {
        long Clears(GalaxyData galaxy) => player.Statistics.GetValueOrDefault($"GALAXY_CLEAR_COUNT_{galaxy.TID}");

        // MaxBy gives null when no galaxy has been cleared, and the localized placeholder is
        // returned instead.
        return DataService.All<GalaxyData>().Where(galaxy => Clears(galaxy) > 0).MaxBy(Clears) is { } best
            ? TypeID.GetItemName(best.TID)
            : Localization.Get("NOT_YET_CLEAR_GALAXY");
    }
}
