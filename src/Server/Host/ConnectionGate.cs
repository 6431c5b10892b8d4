using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Velquin.Server;

/// <summary>
/// Counts TCP connections by their peer's address as they are accepted, before any HTTP is read from them, and closes
/// at once those past a bound: so many of one address and its networks on all endpoints together, and so many in all,
/// which leaves the process the files that its database, its logs and its own runtime need. A process that has none
/// left cannot even take a connection off the listener, and the runtime may end it.
/// </summary>
sealed class ConnectionGate(BackendOptions options)
{
    /// <summary>Twice the hub connections of an address: each game's second connection is for pages and pictures.</summary>
    public const int kMostPerAddress = 128;

    public const int kMostPer56 = 256;
    public const int kMostPer48 = 1024;

    /// <summary>What a server takes in all, unless the system lets it open fewer files.</summary>
    const int kMost = 16 * 1024;

    /// <summary>The files kept for all but connections: the database's, the runtime's, a pool of PostgreSQL's.</summary>
    const int kKeptFiles = 2048;

    /// <summary>The connections that the server takes in all, within what the system lets it open.</summary>
    public static int MostInAll { get; } =
        OpenFileLimit() is { } limit ? Math.Min(kMost, Math.Max(limit / 2, limit - kKeptFiles)) : kMost;

    readonly AddressCounts m_counts = new(kMostPerAddress, kMostPer56, kMostPer48);
    int m_open;

    /// <summary>The connections open now.</summary>
    public int Open => Volatile.Read(ref m_open);

    /// <summary>Connection middleware for every endpoint.</summary>
    public ConnectionDelegate Wrap(ConnectionDelegate next) =>
        async connection =>
        {
            var peer = (connection.RemoteEndPoint as IPEndPoint)?.Address;
            // A proxy speaks for many clients, whom the hub counts by the address that it names.
            var isCounted =
                options.LimitsAccountsPerAddress
                && peer != null
                && !options.TrustedProxies.Any(proxy =>
                    proxy.Contains(peer.IsIPv4MappedToIPv6 ? peer.MapToIPv4() : peer)
                );
            if (Interlocked.Increment(ref m_open) > MostInAll)
            {
                Interlocked.Decrement(ref m_open);
                return;
            }
            try
            {
                if (isCounted && !m_counts.TryEnter(peer))
                    return;
                try
                {
                    await next(connection);
                }
                finally
                {
                    if (isCounted)
                        m_counts.Leave(peer);
                }
            }
            finally
            {
                Interlocked.Decrement(ref m_open);
            }
        };

    /// <summary>The soft limit on the files of this process, which the runtime raises to the hard one as it starts.</summary>
    /// <returns>Null where the system does not say.</returns>
    static int? OpenFileLimit()
    {
        try
        {
            // "Max open files            20000                20000                files"
            var line = File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files"));
            var soft = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
            return int.TryParse(soft, out var limit) ? limit : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
