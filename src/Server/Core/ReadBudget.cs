using System.Security.Cryptography;
using System.Text;

namespace Velquin.Server;

/// <summary>
/// Each player's allowance of reads whose cost grows with the world, kept in this process's memory: reads do not write.
/// Beyond it a player gets the answer last computed for the same request, which is what the game shows anyway for a
/// while (it keeps boards for up to a minute); a request that has no kept answer is refused as too fast. Either waits
/// <see cref="kPause"/> first.
/// </summary>
sealed class ReadBudget
{
    /// <summary>More than the game asks for when a player pages through every board and the friends page at once.</summary>
    public static readonly RateLimit kAllowance = new("CostlyRead", Burst: 30, TimeSpan.FromSeconds(2));

    /// <summary>
    /// How long an answer beyond the allowance waits before it leaves, so that a loop of them on many connections costs
    /// the server next to nothing. The game, which keeps what it read, never waits for it.
    /// </summary>
    public static readonly TimeSpan kPause = TimeSpan.FromSeconds(1);

    /// <summary>Answers kept for each player, the latest first.</summary>
    const int kKeptPerPlayer = 16;

    /// <summary>A player idle for this long is forgotten, with their answers.</summary>
    static readonly TimeSpan kForgetAfter = TimeSpan.FromMinutes(5);

    /// <summary>How often the forgotten are looked for.</summary>
    const int kChecksPerSweep = 1024;

    sealed class Share
    {
        public DateTime SpentUntil;
        public DateTime LastSeen;
        public readonly LinkedList<(string Request, Answer Answer)> Kept = [];
    }

    readonly Dictionary<string, Share> m_shares = [];
    int m_checks;

    /// <summary>Takes one read from the player's allowance, or pauses when it is spent.</summary>
    /// <returns>Null when the read is to be computed; otherwise the kept answer to repeat.</returns>
    /// <exception cref="Refusal">TooFast: the allowance is spent and nothing is kept for this request.</exception>
    public async Task<Answer?> TakeAsync(string playerId, string request, DateTime now)
    {
        Answer? kept;
        try
        {
            kept = Take(playerId, request, now);
        }
        catch (Refusal)
        {
            await Task.Delay(kPause);
            throw;
        }
        if (kept != null)
            await Task.Delay(kPause);
        return kept;
    }

    Answer? Take(string playerId, string request, DateTime now)
    {
        var key = KeyOf(request);
        lock (m_shares)
        {
            if (++m_checks % kChecksPerSweep == 0)
                Sweep(now);
            if (!m_shares.TryGetValue(playerId, out var share))
                m_shares[playerId] = share = new Share();
            share.LastSeen = now;
            try
            {
                share.SpentUntil = kAllowance.Spend(share.SpentUntil, now);
                return null;
            }
            catch (Refusal) when (share.Kept.FirstOrDefault(kept => kept.Request == key).Answer is { } kept)
            {
                return kept;
            }
        }
    }

    /// <summary>Keeps what a computed read answered, without its pushes, which went out once.</summary>
    public void Keep(string playerId, string request, Answer answer)
    {
        var key = KeyOf(request);
        lock (m_shares)
        {
            if (!m_shares.TryGetValue(playerId, out var share))
                return;
            if (share.Kept.FirstOrDefault(kept => kept.Request == key) is { Request: not null } old)
                share.Kept.Remove(old);
            share.Kept.AddFirst((key, new Answer { Data = answer.Data }));
            while (share.Kept.Count > kKeptPerPlayer)
                share.Kept.RemoveLast();
        }
    }

    void Sweep(DateTime now)
    {
        foreach (var (playerId, share) in m_shares.ToList())
            if (now - share.LastSeen > kForgetAfter)
                m_shares.Remove(playerId);
    }

    /// <summary>Requests may be large: the budget keeps their hashes.</summary>
    static string KeyOf(string request) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(request)));
}
