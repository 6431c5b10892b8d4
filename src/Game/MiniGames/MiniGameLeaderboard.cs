using System.Globalization;

namespace Velquin.Game;

/// <summary>Today's two boards of one mini-game. They start empty at midnight UTC.</summary>
public sealed class MiniGameLeaderboard(MiniGameType gameType)
{
    const float kCacheSeconds = 10;

    /// <summary>Each player's total scores of the day, added up.</summary>
    public LeaderboardData SumTotalScore { get; } = new() { CacheTime = kCacheSeconds };

    /// <summary>Each player's best score of the day, before the bonus for stats.</summary>
    public LeaderboardData MaxBaseScore { get; } = new() { CacheTime = kCacheSeconds };

    public MiniGameType GameType { get; } = gameType;

    public static string GetLeaderboardShortCodePrefix(MiniGameType gameType) =>
        gameType switch
        {
            MiniGameType.Combat => "MG_COMBAT",
            MiniGameType.Labor => "MG_LABOR",
            MiniGameType.Tech => "MG_TECH",
            MiniGameType.Vital => "MG_VITAL",
            _ => "",
        };

    /// <summary>Refreshes both boards. Rejects when either fails.</summary>
    public IPromise<MiniGameLeaderboard> ReqUpdate()
    {
        var prefix = GetLeaderboardShortCodePrefix(GameType);
        var today = Clock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        IPromise best = MaxBaseScore.TryUpdateLeaderboard($"{prefix}_BS_MAX.DAY.{today}", "BASE_SCORE");
        IPromise sum = SumTotalScore.TryUpdateLeaderboard($"{prefix}_TS_SUM.DAY.{today}", "TOTAL_SCORE");
        return Promise.All(best, sum).Then(() => Promise<MiniGameLeaderboard>.Resolved(this));
    }
}
