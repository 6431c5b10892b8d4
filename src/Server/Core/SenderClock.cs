using System.Diagnostics;

namespace Velquin.Server;

/// <summary>
/// Tells, for each request of one connection, when its sender gives up, on this server's steady clock. The sender
/// says when it sent each request, in milliseconds since its connection was made, on its own clock: the connection's
/// opening is the first moment that both sides know, as a request sent at 0 that came at once. The least difference
/// between the two clocks seen since is that of a request that came at once, so a request whose difference is larger
/// by some seconds waited that long on its way: in the network, in a proxy, or in this process while it was stopped,
/// even the first after a stop. Neither clock needs to be right. Used by one request at a time.
/// </summary>
/// <param name="opened">When the connection was made, as <see cref="Stopwatch.GetTimestamp"/>.</param>
sealed class SenderClock(long opened)
{
    long m_leastOffset = Milliseconds(opened);

    /// <returns>The moment as <see cref="Stopwatch.GetTimestamp"/>, or null when the sender waits as long as it takes.</returns>
    /// <param name="received">When the request was read, as <see cref="Stopwatch.GetTimestamp"/>.</param>
    public long? GivesUpAt(long? sentAt, int? patience, long received)
    {
        if (sentAt is not { } sent || patience is not { } waits)
            return null;
        var offset = Milliseconds(received) - sent;
        m_leastOffset = Math.Min(offset, m_leastOffset);
        var waited = offset - m_leastOffset;
        return received + (long)((Math.Max(0, (long)waits) - waited) / 1000.0 * Stopwatch.Frequency);
    }

    static long Milliseconds(long timestamp) => (long)(timestamp * 1000.0 / Stopwatch.Frequency);
}
