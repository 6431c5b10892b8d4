namespace Velquin.Game;

/// <summary>The top of one board and the player's own row, fetched together and kept for a while.</summary>
public sealed class LeaderboardData
{
    public int EntryMax { get; set; } = 50;

    /// <summary>Seconds for which a fetch stays fresh.</summary>
    public float CacheTime { get; set; } = 60;
    public List<GSLeaderbardPlayer> TopList { get; private set; } = [];

    /// <summary>Null until an answer holds the player's row. An answer of "no entries" leaves it as it was.</summary>
    public GSLeaderbardPlayer? Me { get; private set; }
    public DateTime TTL { get; set; } = DateTime.MinValue;
    public long LastRank { get; private set; } = 1;

    public bool IsExpired() => Clock.UtcNow > TTL;

    public void UpdateTTL() => TTL = Clock.UtcNow.AddSeconds(CacheTime);

    /// <summary>Fetches unless the last attempt, failed or not, is still fresh. Rejects when either query fails.</summary>
    public IPromise<LeaderboardData> TryUpdateLeaderboard(string shortCode, string valueKey)
    {
        if (!IsExpired())
            return Promise<LeaderboardData>.Resolved(this);
        UpdateTTL();
        return Promise
            .Resolved()
            .Then(() =>
                Promise.All(
                    LogEvent.ReqLeaderboardInfo(shortCode, EntryMax, valueKey).Then(UpdateTopList),
                    LogEvent.ReqLeaderboardAroundMe(shortCode, 1, valueKey).Then(UpdateMe)
                )
            )
            .Then(() => Promise<LeaderboardData>.Resolved(this));
    }

    public void UpdateTopList(LogEvent.ReqLeaderboardInfoResponse? response)
    {
        TopList = response == null ? [] : [.. response.RankDatas.OrderBy(row => row.Rank)];
        LastRank = response?.LastRank ?? 1;
    }

    /// <param name="response">Null when the board has no entries, as just after it was reset.</param>
    public void UpdateMe(LogEvent.ReqLeaderboardAroundMeResponse? response)
    {
        if (response == null)
            return;
        Me = response.FindLeaderbardPlayer(App.Player.PlayerId);
        LastRank = response.LastRank;
    }
}
