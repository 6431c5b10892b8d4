/*
 * Finds a board's score key by reflection on the enum field: GROWTH_AVATAR_TECH gives
 * AVATAR_TECH_STAT_ADD, while DAILY has no attribute and gives DAILY.
 */
namespace Velquin.Game;

public static class LeaderboardShortCodeEx
{
    public static string GetValueKey(this LeaderboardShortCode code) =>
        typeof(LeaderboardShortCode)
            .GetField(code.ToString())
            ?.GetCustomAttribute<LeaderboardValueKeyAttribute>(inherit: false)
            ?.ValueKey
        ?? code.ToString();
}
