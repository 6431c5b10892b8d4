using System.Diagnostics;
using Npgsql;

namespace Velquin.Dev;

/// <summary>
/// Sees, from PostgreSQL, when each request id's answer was committed: a server keeps the answer of a write under its
/// id in the write's own transaction, and keeps only a player's latest, so the table is read several times a second.
/// A commit is known to lie between the snapshot of the read that first showed it and that of the read before.
/// </summary>
sealed class CommitWatch(string connectionString) : IAsyncDisposable
{
    static readonly TimeSpan kEvery = TimeSpan.FromMilliseconds(250);

    readonly Dictionary<(string Player, string Request), (long After, long Before)> m_seen = [];
    readonly CancellationTokenSource m_stop = new();
    Task? m_watching;
    long m_lastRead;
    int m_failedReads;

    public void Start()
    {
        m_lastRead = Stopwatch.GetTimestamp();
        m_watching = Task.Run(() => WatchAsync(m_stop.Token));
    }

    /// <summary>The reads that failed, as while PostgreSQL was away.</summary>
    public int FailedReads => m_failedReads;

    /// <returns>
    /// Between which moments its answer was committed, as <see cref="Stopwatch.GetTimestamp"/>: the start of the last
    /// read that did not show it, and the end of the first that did. Null if it was never seen.
    /// </returns>
    public (long After, long Before)? Committed(string playerId, string requestId) =>
        m_seen.TryGetValue((playerId, requestId), out var between) ? between : null;

    /// <summary>Reads once more, so that every commit made before this call is seen, and stops.</summary>
    public async Task StopAsync()
    {
        await m_stop.CancelAsync();
        if (m_watching != null)
            await m_watching;
        await ReadAsync(CancellationToken.None);
    }

    public async ValueTask DisposeAsync()
    {
        if (!m_stop.IsCancellationRequested)
            await StopAsync();
        m_stop.Dispose();
    }

    async Task WatchAsync(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(kEvery);
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
                await ReadAsync(stop);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>All answers: a later read of a part only could miss a commit of a transaction that began earlier.</summary>
    async Task ReadAsync(CancellationToken stop)
    {
        var began = Stopwatch.GetTimestamp();
        try
        {
            await using var connection = new NpgsqlConnection(connectionString);
            await connection.OpenAsync(stop);
            await using var command = new NpgsqlCommand("SELECT player_id, request_id FROM answers", connection);
            await using var rows = await command.ExecuteReaderAsync(stop);
            List<(string, string)> shown = [];
            while (await rows.ReadAsync(stop))
                shown.Add((rows.GetString(0), rows.GetString(1)));
            var ended = Stopwatch.GetTimestamp();
            foreach (var key in shown)
                m_seen.TryAdd(key, (m_lastRead, ended));
            m_lastRead = began;
        }
        catch (Exception error) when (error is NpgsqlException or TimeoutException)
        {
            m_failedReads++;
        }
    }
}
