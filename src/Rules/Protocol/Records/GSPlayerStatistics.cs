/*
 * Holds a player's statistics; a missing table or key counts as 0.
 */
namespace Protocol;

public class GSPlayerStatistics : GSDataCompatible
{
    public Dictionary<PlayerStatisticsKey, int>? Data { get; set; }

    public int GetValue(PlayerStatisticsKey key) => Data?.GetValueOrDefault(key) ?? 0;
}
