using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Velquin.Server;

/// <summary>
/// Logs a time when the database cannot be used as one line when it begins and one with a count when it ends, not a line
/// for each request that it turned away. Thread-safe.
/// </summary>
sealed class Outage(ILogger log)
{
    readonly Lock m_lock = new();
    volatile bool m_isOn;
    long m_began;
    int m_turnedAway;

    public bool IsOn => m_isOn;

    /// <summary>A request was answered as busy.</summary>
    public void TurnedAway(StorageUnavailable reason)
    {
        lock (m_lock)
        {
            m_turnedAway++;
            if (m_isOn)
                return;
            (m_isOn, m_began, m_turnedAway) = (true, Stopwatch.GetTimestamp(), 1);
        }
        log.LogError("{Reason}. Requests are answered as busy until it can be used again.", reason.Message);
    }

    /// <summary>A request reached the database.</summary>
    /// <param name="started">When it began, as <see cref="Stopwatch.GetTimestamp"/>: one that was under way before the outage proves nothing.</param>
    public void Served(long started)
    {
        if (!m_isOn)
            return;
        int count;
        TimeSpan length;
        lock (m_lock)
        {
            if (!m_isOn || started < m_began)
                return;
            (m_isOn, count, length) = (false, m_turnedAway, Stopwatch.GetElapsedTime(m_began));
        }
        log.LogWarning(
            "The database can be used again after {Seconds:0.0} s; {Count} requests were answered as busy meanwhile.",
            length.TotalSeconds,
            count
        );
    }
}
