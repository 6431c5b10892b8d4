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

    /// <summary>The share of a game's length that a play must last for the best row of the rewards.</summary>
    public const double kShareForBestReward = 2.0 / 3;

    /// <summary>
    /// What a play with that total score earns: the medals of the last row of the rewards that the score reaches. The
    /// rows above the first need ever more of the game's length, so that a play cut short earns little however it
    /// scored.
    /// </summary>
    /// <param name="playedShare">How much of the game's length the play lasted.</param>
    public static int GetMedals(long totalScore, TableSet tables, double playedShare = 1)
    {
        var rows = tables.All<MiniGameRewardData>().OrderBy(row => row.FilterValue).ToArray();
        var lastAllowed =
            rows.Length <= 1 ? 0 : (int)(Math.Clamp(playedShare / kShareForBestReward, 0, 1) * (rows.Length - 1));
        return rows.Take(lastAllowed + 1).LastOrDefault(row => row.FilterValue <= totalScore)?.Medal ?? 0;
    }

    /// <summary>The length of a game, before the time that a play wins or loses.</summary>
    public static TimeSpan GameLength(MiniGameType game, GameDefine config) =>
        TimeSpan.FromSeconds(
            game switch
            {
                MiniGameType.Combat => config.MiniGameCombatGameTime,
                MiniGameType.Labor => config.MiniGameLaborGameTime,
                MiniGameType.Tech => config.MiniGameTechGameTime,
                _ => config.MiniGameVitalGameTime,
            }
        );
}
