using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Velquin.Server;

/// <summary>
/// Bounds what hub connections can hold on to: so many from one network address on a server that others share, so
/// many of those not yet logged in, for so long, and a message may take only so long to arrive whole.
/// </summary>
sealed class HubGate(World world)
{
    /// <summary>A game holds two connections; a home, a school or an office of many players shares one address.</summary>
    public const int kMostPerAddress = 64;

    /// <summary>A game logs in as soon as it connects, so these are games that are starting at this very moment.</summary>
    public const int kMostUnknownPerAddress = 16;

    /// <summary>What all addresses together may hold without logging in, so that many addresses cannot add up.</summary>
    public const int kMostUnknown = 1024;

    /// <summary>A game logs in within a second of connecting, over any network that it can play on.</summary>
    public static readonly TimeSpan kLoginWithin = TimeSpan.FromSeconds(15);

    /// <summary>The largest request crosses a slow home line in well under this.</summary>
    public static readonly TimeSpan kMessageWithin = TimeSpan.FromSeconds(5);

    /// <summary>The number of each address's connections, and those of each that are not yet logged in.</summary>
    readonly ConcurrentDictionary<string, int> m_open = [];
    readonly ConcurrentDictionary<string, int> m_unknown = [];
    int m_unknownTotal;

    /// <summary>The game's own backend has one player, and tools may play many from one machine.</summary>
    bool IsShared => world.Options.LimitsAccountsPerAddress;

    /// <summary>Middleware for the hub's path: refuses a connection past the bounds, and limits the time that a message takes.</summary>
    public async Task RunAsync(HttpContext http, RequestDelegate next)
    {
        var key = AddressKey.Of(http.Connection.RemoteIpAddress);
        if (!TryEnter(m_open, key, IsShared ? kMostPerAddress : int.MaxValue))
        {
            http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }
        var ticket = new Ticket(this, key);
        if (!ticket.TryOpen())
        {
            Leave(m_open, key);
            http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }
        http.Items[typeof(Ticket)] = ticket;
        if (http.Features.Get<IHttpWebSocketFeature>() is { IsWebSocketRequest: true } webSockets)
            http.Features.Set<IHttpWebSocketFeature>(new TimedWebSockets(webSockets, kMessageWithin));
        try
        {
            await next(http);
        }
        finally
        {
            ticket.Close();
            Leave(m_open, key);
        }
    }

    /// <summary>The ticket of a hub request, which the connection made by it takes up.</summary>
    public static Ticket? TicketOf(HttpContext http) => http.Items[typeof(Ticket)] as Ticket;

    static bool TryEnter(ConcurrentDictionary<string, int> counts, string key, int most)
    {
        var count = counts.AddOrUpdate(key, 1, (_, count) => count + 1);
        if (count <= most)
            return true;
        Leave(counts, key);
        return false;
    }

    static void Leave(ConcurrentDictionary<string, int> counts, string key)
    {
        if (counts.AddOrUpdate(key, 0, (_, count) => count - 1) <= 0)
            counts.TryRemove(new KeyValuePair<string, int>(key, 0));
    }

    /// <summary>A connection's place among those that have not logged in, which a login gives up.</summary>
    public sealed class Ticket(HubGate gate, string key)
    {
        int m_isUnknown;

        public bool TryOpen()
        {
            if (Interlocked.Increment(ref gate.m_unknownTotal) > kMostUnknown)
            {
                Interlocked.Decrement(ref gate.m_unknownTotal);
                return false;
            }
            if (!TryEnter(gate.m_unknown, key, gate.IsShared ? kMostUnknownPerAddress : int.MaxValue))
            {
                Interlocked.Decrement(ref gate.m_unknownTotal);
                return false;
            }
            m_isUnknown = 1;
            return true;
        }

        /// <summary>Whether the connection has logged in or resumed a session.</summary>
        public bool IsKnown => Volatile.Read(ref m_isUnknown) == 0;

        /// <summary>The connection has logged in: it no longer counts as unknown.</summary>
        public void Close()
        {
            if (Interlocked.Exchange(ref m_isUnknown, 0) == 0)
                return;
            Interlocked.Decrement(ref gate.m_unknownTotal);
            Leave(gate.m_unknown, key);
        }
    }
}

/// <summary>How a client's network address is counted: an IPv6 subscriber is given a whole /64.</summary>
static class AddressKey
{
    public static string Of(IPAddress? address)
    {
        if (address == null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return $"{new IPAddress(bytes)}/64";
    }
}
