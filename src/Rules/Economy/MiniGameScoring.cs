using System.Collections.Immutable;

namespace Velquin.Rules;

public static class MiniGameScoring
{
    public const int kHitScore = 100;
    public const int kBranchHitScore = 150;

    /// <summary>What a hit earns on top for each hit of the combo before it.</summary>
    public const int kScorePerCombo = 10;

    /// <summary>The games that are scored, in the order of the stats that they use.</summary>
    public static readonly ImmutableArray<MiniGameType> kGames =
    [
        MiniGameType.Combat,
        MiniGameType.Labor,
        MiniGameType.Tech,
        MiniGameType.Vital,
    ];

    /// <summary>How many creatures, the best at the game's stat, add their stat to the avatar's.</summary>
    public const int kHelperCount = 8;

    /// <summary>The medals mailed after each day for a place on a game's board of total scores, best first.</summary>
    public static IReadOnlyList<(int LastRank, int Medals)> RankRewards { get; } =
    [(1, 50), (3, 30), (10, 15), (100, 5)];

    /// <summary>Equals the base score at a stat of 2000, and never reaches twice that.</summary>
    public static long GetBonusScore(long baseScore, int totalStat) =>
        (long)Math.Ceiling(2.0 * baseScore * (totalStat / (totalStat + 2000.0)));

    /// <summary>What a play with that total score earns.</summary>
    public static int GetMedals(long totalScore, TableSet tables) =>
        tables
            .All<MiniGameRewardData>()
            .Where(row => row.FilterValue <= totalScore)
            .MaxBy(row => row.FilterValue)
            ?.Medal
        ?? 0;
}
