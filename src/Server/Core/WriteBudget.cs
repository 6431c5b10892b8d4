using System.Diagnostics;

namespace Velquin.Server;

/// <summary>
/// Each player's share of the database's writes, kept in this process's memory as <see cref="ReadBudget"/> is: one
/// write of a player at a time, however many connections they open, and so many writes and so many characters of them
/// a second. Beyond the allowance a write waits for it, and one that would wait long is refused as too fast. The game
/// never meets either: it sends one request at a time, saves its snapshot at most once in 5 seconds, and its quickest
/// taps come a few a second.
/// </summary>
sealed class WriteBudget
{
    /// <summary>500 at once, then 400 a second: a hundred times the game's quickest pace.</summary>
    public static readonly RateLimit kWrites = new("Write", Burst: 500, TimeSpan.FromMilliseconds(2.5));

    /// <summary>
    /// In steps of <see cref="kCharacterStep"/> characters of requests: 2 MiB at once, then 64 KiB a second, while the
    /// game's snapshot with every galaxy in it takes 64 KiB and goes at most once in 5 seconds. The step is small enough
    /// that small writes meet <see cref="kWrites"/> first.
    /// </summary>
    public static readonly RateLimit kCharacters = new(
        "WrittenCharacters",
        Burst: 2 * 1024 * 1024 / kCharacterStep,
        TimeSpan.FromSeconds(kCharacterStep / (64.0 * 1024))
    );

    const int kCharacterStep = 64;

    /// <summary>The longest that a write waits for its allowance; one that would wait longer is refused.</summary>
    public static readonly TimeSpan kMostWait = TimeSpan.FromSeconds(1);

    /// <summary>A player idle for this long is forgotten.</summary>
    static readonly TimeSpan kForgetAfter = TimeSpan.FromMinutes(5);

    const int kChecksPerSweep = 1024;

    sealed class Share
    {
        public readonly SemaphoreSlim Turn = new(1);
        public DateTime WritesUntil;
        public DateTime CharactersUntil;
        public DateTime LastSeen;

        /// <summary>Writes that hold the turn or wait for it, so that a share in use is never forgotten.</summary>
        public int Users;
    }

    readonly Dictionary<string, Share> m_shares = [];
    int m_checks;

    /// <summary>Waits for the player's turn and allowance; the turn is theirs until the result is disposed.</summary>
    /// <param name="length">The request's length in characters.</param>
    /// <exception cref="Refusal">TooFast: the allowance would take too long to cover this write.</exception>
    public async Task<IDisposable> EnterAsync(string playerId, int length)
    {
        var share = Use(playerId);
        try
        {
            await share.Turn.WaitAsync();
        }
        catch
        {
            Leave(share);
            throw;
        }
        var turn = new Turn(this, share);
        try
        {
            TimeSpan? wait;
            lock (m_shares)
            {
                var (now, writes, characters) = (Now, share.WritesUntil, share.CharactersUntil);
                var steps = Math.Max(1, (length + kCharacterStep - 1) / kCharacterStep);
                wait =
                    kWrites.Pace(ref writes, now, 1, kMostWait) is { } first
                    && kCharacters.Pace(ref characters, now, steps, kMostWait) is { } second
                        ? (first > second ? first : second)
                        : null;
                if (wait != null)
                    (share.WritesUntil, share.CharactersUntil) = (writes, characters);
            }
            if (wait == null)
            {
                // As a read beyond its allowance does, so that a loop of them costs next to nothing.
                await Task.Delay(kMostWait);
                throw new Refusal(ErrorCode.TooFast);
            }
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait.Value);
            return turn;
        }
        catch
        {
            turn.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The time that the machine has run, which the world's clock does not move: the writes are real ones. It lies near
    /// <see cref="DateTime.MinValue"/> on a machine just started, so nothing is subtracted from it.
    /// </summary>
    static DateTime Now => DateTime.MinValue + Stopwatch.GetElapsedTime(0);

    Share Use(string playerId)
    {
        lock (m_shares)
        {
            if (++m_checks % kChecksPerSweep == 0)
                Sweep();
            if (!m_shares.TryGetValue(playerId, out var share))
                m_shares[playerId] = share = new Share();
            share.Users++;
            share.LastSeen = Now;
            return share;
        }
    }

    void Leave(Share share)
    {
        lock (m_shares)
            share.Users--;
    }

    void Sweep()
    {
        var now = Now;
        foreach (var (playerId, share) in m_shares.ToList())
            if (share.Users == 0 && now - share.LastSeen > kForgetAfter)
                m_shares.Remove(playerId);
    }

    sealed class Turn(WriteBudget budget, Share share) : IDisposable
    {
        int m_isDone;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_isDone, 1) != 0)
                return;
            share.Turn.Release();
            budget.Leave(share);
        }
    }
}
