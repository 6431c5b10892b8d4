using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Velquin.Server;

/// <summary>
/// Logs a time when the database cannot be used as one line when it begins and one with its length and a count when it
/// ends, not a line for each request that it turned away. It is over once work that shows the database usable (see
/// <see cref="Database.ProvedUsable"/>) has begun after the last failure, and no failure has come for a second: a
/// nearly full disk takes a small write between two that fail. A probe runs meanwhile, so that PostgreSQL's return is
/// seen when it comes rather than at the next request. Thread-safe.
/// </summary>
sealed class Outage : IDisposable
{
    /// <summary>How often to see whether the database can be used again, and whether it has stayed so.</summary>
    internal static readonly TimeSpan kProbeEvery = TimeSpan.FromSeconds(0.5);

    /// <summary>How long the database must have served without a failure for the outage to be over.</summary>
    internal static readonly TimeSpan kSettled = TimeSpan.FromSeconds(1);

    readonly Database m_database;
    readonly ILogger<Outage> m_log;
    readonly Lock m_lock = new();
    readonly CancellationTokenSource m_stopping = new();
    volatile bool m_isOn;
    long m_began;
    long m_lastFailure;

    /// <summary>When the database first served after the last failure, or 0.</summary>
    long m_servedSince;
    int m_turnedAway;
    int m_probes;

    public Outage(World world, ILogger<Outage> log)
    {
        (m_database, m_log) = (world.Database, log);
        m_database.ProvedUsable += Served;
    }

    public bool IsOn => m_isOn;

    /// <summary>A request was answered as busy.</summary>
    public void TurnedAway(StorageUnavailable reason) => Fail(reason, requests: 1);

    /// <summary>Work of the server's own failed for it, which no player waited for.</summary>
    public void Failed(StorageUnavailable reason) => Fail(reason, requests: 0);

    public void Dispose()
    {
        m_database.ProvedUsable -= Served;
        m_stopping.Cancel();
        m_stopping.Dispose();
    }

    void Fail(StorageUnavailable reason, int requests)
    {
        var now = Stopwatch.GetTimestamp();
        int probe;
        lock (m_lock)
        {
            m_turnedAway += requests;
            (m_lastFailure, m_servedSince) = (now, 0);
            if (m_isOn)
                return;
            (m_isOn, m_began, m_turnedAway) = (true, now, requests);
            probe = ++m_probes;
        }
        m_log.LogError("{Reason}. Requests are answered as busy until it can be used again.", reason.Message);
        _ = ProbeAsync(probe, m_stopping.Token);
    }

    /// <param name="started">When the work began, as <see cref="Stopwatch.GetTimestamp"/>: work that was under way at a failure proves nothing.</param>
    void Served(long started)
    {
        if (!m_isOn)
            return;
        var now = Stopwatch.GetTimestamp();
        lock (m_lock)
            if (m_isOn && started >= m_lastFailure && m_servedSince == 0)
                m_servedSince = now;
    }

    /// <summary>Ends the outage once the database has served long enough without a failure.</summary>
    /// <returns>Whether it is still on.</returns>
    bool EndIfSettled()
    {
        int count;
        TimeSpan length;
        lock (m_lock)
        {
            if (!m_isOn)
                return false;
            if (m_servedSince == 0 || Stopwatch.GetElapsedTime(m_servedSince) < kSettled)
                return true;
            (m_isOn, count, length) = (false, m_turnedAway, Stopwatch.GetElapsedTime(m_began, m_servedSince));
        }
        m_log.LogWarning(
            "The database can be used again after {Seconds:0.0} s; {Count} requests were answered as busy meanwhile.",
            length.TotalSeconds,
            count
        );
        return false;
    }

    /// <summary>A transaction now and then, for as long as the outage lasts, whether or not requests come.</summary>
    /// <param name="probe">Its number: one outage's probe ends with it, and a later outage has its own.</param>
    async Task ProbeAsync(int probe, CancellationToken stopping)
    {
        try
        {
            while (probe == m_probes && EndIfSettled())
            {
                await Task.Delay(kProbeEvery, stopping);
                try
                {
                    // What every request reads: a database that answers but whose tables are stuck is still away.
                    await m_database.TransactAsync(() =>
                        m_database.Number($"SELECT count(*) FROM (SELECT 1 FROM states LIMIT 1) AS one")
                    );
                }
                // It is still away: the line at its beginning said so.
                catch (StorageUnavailable reason)
                {
                    Failed(reason);
                }
            }
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            // The outage goes on being counted; without its end in the log, the host learns at least why.
            m_log.LogWarning("The database could not be probed: {Reason}", error.Message);
        }
    }
}
