using System.Diagnostics;
using System.Net;

namespace Velquin.Server;

/// <summary>
/// How fast one address may download pictures, which anyone may ask for without an account: a game asks for those of
/// a page of friends or of a board at once, and a household's games for a few such pages. A download beyond the rate
/// waits for its turn rather than being refused, so a client that asks for many at once gets them all, in time.
/// </summary>
/// <param name="isShared">Whether the rate applies, as on a server that others share.</param>
sealed class DownloadRate(bool isShared)
{
    /// <summary>Downloads that an address may start at once, and then each second.</summary>
    public const int kBurst = 200;
    public const int kPerSecond = 50;

    /// <summary>A download that would wait longer than this is refused: its client asks for far more than a game does.</summary>
    static readonly TimeSpan kLongestWait = TimeSpan.FromSeconds(4);

    /// <summary>Addresses kept before those that have not asked for a while are forgotten.</summary>
    const int kKept = 10_000;

    /// <summary>For each address and /56 (<see cref="Networks"/>), the time at which its allowance is used up.</summary>
    readonly Dictionary<string, double> m_spentUntil = [];

    /// <returns>How long the download must wait for its turn; null when it is refused.</returns>
    public TimeSpan? Take(IPAddress? address)
    {
        if (!isShared)
            return TimeSpan.Zero;
        var now = Stopwatch.GetElapsedTime(0).TotalSeconds;
        var keys = Networks.Of(address).Take(2).ToArray();
        lock (m_spentUntil)
        {
            if (m_spentUntil.Count > kKept)
                foreach (
                    var stale in m_spentUntil.Where(entry => entry.Value < now).Select(entry => entry.Key).ToList()
                )
                    m_spentUntil.Remove(stale);
            // Each download moves the time on by one interval; it may run only so far ahead of the clock.
            var until = keys.Select(key =>
                    Math.Max(m_spentUntil.GetValueOrDefault(key), now - (double)kBurst / kPerSecond) + 1.0 / kPerSecond
                )
                .ToArray();
            var wait = Math.Max(0, until.Max() - now);
            if (wait > kLongestWait.TotalSeconds)
                return null;
            for (var index = 0; index < keys.Length; index++)
                m_spentUntil[keys[index]] = until[index];
            return TimeSpan.FromSeconds(wait);
        }
    }
}
