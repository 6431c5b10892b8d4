using System.Diagnostics;

namespace Velquin.Server;

/// <summary>
/// Tells, for each request of one connection, when its sender gives up, on this server's steady clock. The sender
/// says when it sent each request on its own clock; the least difference between the two clocks seen on the
/// connection is that of a request that came at once, so a request whose difference is larger by some seconds waited
/// that long on its way: in the network, in a proxy, or in this process while it was stopped. Neither clock needs to
/// be right, and a sender's clock that is far off changes nothing. Used by one request at a time.
/// </summary>
sealed class SenderClock
{
    long? m_leastOffset;

    /// <returns>The moment as <see cref="Stopwatch.GetTimestamp"/>, or null when the sender waits as long as it takes.</returns>
    /// <param name="received">When the request was read, as <see cref="Stopwatch.GetTimestamp"/>.</param>
    public long? GivesUpAt(long? sentAt, int? patience, long received)
    {
        if (sentAt is not { } sent || patience is not { } waits)
            return null;
        var offset = Milliseconds(received) - sent;
        m_leastOffset = Math.Min(offset, m_leastOffset ?? offset);
        var waited = offset - m_leastOffset.Value;
        return received + (long)((Math.Max(0, (long)waits) - waited) / 1000.0 * Stopwatch.Frequency);
    }

    static long Milliseconds(long timestamp) => (long)(timestamp * 1000.0 / Stopwatch.Frequency);
}
