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

    /// <summary>The board that the record holds. A day's board has the day in its short code.</summary>
    public string? ShortCode { get; private set; }

    public bool IsExpired() => Clock.UtcNow > TTL;

    public void UpdateTTL() => TTL = Clock.UtcNow.AddSeconds(CacheTime);

    /// <summary>Fetches unless the last attempt, failed or not, is still fresh. Rejects when either query fails.</summary>
    public IPromise<LeaderboardData> TryUpdateLeaderboard(string shortCode, string valueKey)
    {
        if (shortCode != ShortCode)
            Reset(shortCode);
        if (!IsExpired())
            return Promise<LeaderboardData>.Resolved(this);
        UpdateTTL();
        return Promise
            .Resolved()
            .Then(() =>
                Promise.All(
                    LogEvent
                        .ReqLeaderboardInfo(shortCode, EntryMax, valueKey)
                        .Then(top => IfStill(shortCode, () => UpdateTopList(top))),
                    LogEvent
                        .ReqLeaderboardAroundMe(shortCode, 1, valueKey)
                        .Then(me => IfStill(shortCode, () => UpdateMe(me)))
                )
            )
            .Then(() => Promise<LeaderboardData>.Resolved(this));
    }

    /// <summary>Another board, such as the next day's, starts empty: nothing of the last one is its.</summary>
    void Reset(string shortCode)
    {
        (ShortCode, TopList, Me, LastRank, TTL) = (shortCode, [], null, 1, DateTime.MinValue);
    }

    /// <summary>An answer that comes after the record moved on to another board is not this board's.</summary>
    void IfStill(string shortCode, Action update)
    {
        if (shortCode == ShortCode)
            update();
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
