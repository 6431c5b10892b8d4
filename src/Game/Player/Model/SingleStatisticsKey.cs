namespace Velquin.Game;

/// <summary>The records that the client keeps itself. They are saved under these names.</summary>
public enum SingleStatisticsKey
{
    MAX_MINER_LEVEL,
    MAX_DPS,
    TOTAL_ORE_COUNT,
}
