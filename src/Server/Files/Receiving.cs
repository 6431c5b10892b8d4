using Microsoft.AspNetCore.Http;

namespace Velquin.Server;

/// <summary>
/// Bounds what uploads that are being received hold at once: each may keep its whole body in memory until it is
/// stored, and decoding a picture takes a processor for a while.
/// </summary>
/// <param name="isShared">Whether each address may have only a few uploads received at once, as on a server that others share.</param>
sealed class Receiving(bool isShared)
{
    /// <summary>
    /// Many more than the players who change a picture at the same moment, as one takes a fraction of a second. Each
    /// holds up to twice its body while the form is read: some 32 MiB together.
    /// </summary>
    public const int kMostAtOnce = 64;

    /// <summary>A household's players, who rarely change a picture at the same moment; a home line's, a site's.</summary>
    public const int kMostPerAddress = 8;
    public const int kMostPer56 = 16;
    public const int kMostPer48 = 32;

    /// <summary>The largest upload crosses a slow home line in a few seconds.</summary>
    public static readonly TimeSpan kBodyWithin = TimeSpan.FromSeconds(10);

    /// <summary>How long an upload that is refused before its body is read waits for its answer.</summary>
    public static readonly TimeSpan kRefusedAfter = TimeSpan.FromSeconds(1);

    /// <summary>So that pictures take only a part of the processors from the requests.</summary>
    static readonly int kDecodersAtOnce = Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>Bodies read only to be dropped at once, so that the senders of a few refused uploads hear why.</summary>
    const int kMostDroppedAtOnce = 32;

    /// <summary>Where dropped bodies go, all at once: nothing reads it.</summary>
    static readonly byte[] s_dropped = new byte[16 * 1024];

    readonly SemaphoreSlim m_receiving = new(kMostAtOnce);
    readonly SemaphoreSlim m_dropping = new(kMostDroppedAtOnce);
    readonly AddressCounts m_addresses = isShared
        ? new(kMostPerAddress, kMostPer56, kMostPer48)
        : new(int.MaxValue, int.MaxValue, int.MaxValue);
    readonly SemaphoreSlim m_decoding = new(kDecodersAtOnce);

    /// <returns>A turn to receive an upload, to dispose of when done; null when all, or all of the address's, are taken.</returns>
    public IDisposable? TryEnter(System.Net.IPAddress? address)
    {
        if (!m_addresses.TryEnter(address))
            return null;
        if (m_receiving.Wait(0))
            return new Turn(this, address);
        m_addresses.Leave(address);
        return null;
    }

    /// <returns>The picture as <see cref="Png.Reencode"/> makes it; null for a file that is not one.</returns>
    public async Task<byte[]?> DecodeAsync(byte[] sent)
    {
        await m_decoding.WaitAsync();
        try
        {
            return await Task.Run(() => Png.Reencode(sent));
        }
        finally
        {
            m_decoding.Release();
        }
    }

    /// <summary>
    /// Reads the rest of a body that is not needed, before the answer, which a client reads once it has sent all; but
    /// only for as long as an upload takes, and not while many others are being dropped already, as in a flood of them.
    /// The server itself would read such a body after the answer at whatever pace its sender chose, and hold its
    /// connection meanwhile.
    /// </summary>
    /// <returns>False when the connection is better closed without an answer.</returns>
    public async Task<bool> TryDropBodyAsync(HttpContext http)
    {
        if (!m_dropping.Wait(0))
            return false;
        try
        {
            using var deadline = new CancellationTokenSource(kBodyWithin);
            while (await http.Request.Body.ReadAsync(s_dropped, deadline.Token) > 0) { }
            return true;
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            return false;
        }
        finally
        {
            m_dropping.Release();
        }
    }

    sealed class Turn(Receiving owner, System.Net.IPAddress? address) : IDisposable
    {
        int m_isDone;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_isDone, 1) != 0)
                return;
            owner.m_receiving.Release();
            owner.m_addresses.Leave(address);
        }
    }
}
