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

    /// <summary>One home line with its /64s, and a site with its /56s.</summary>
    public const int kMostPer56 = 128;
    public const int kMostPer48 = 512;

    /// <summary>A game logs in within a second of connecting, over any network that it can play on.</summary>
    public static readonly TimeSpan kLoginWithin = TimeSpan.FromSeconds(15);

    /// <summary>The largest request crosses a slow home line in well under this.</summary>
    public static readonly TimeSpan kMessageWithin = TimeSpan.FromSeconds(5);

    readonly AddressCounts m_open = world.Options.LimitsAccountsPerAddress
        ? new(kMostPerAddress, kMostPer56, kMostPer48)
        : new(int.MaxValue, int.MaxValue, int.MaxValue);

    /// <summary>The game's own backend has one player, and tools may play many from one machine.</summary>
    readonly LoginRoom m_room = new(world.Options.LimitsAccountsPerAddress);

    /// <summary>Middleware for the hub's path: refuses a connection past the bounds, and limits the time that a message takes.</summary>
    public async Task RunAsync(HttpContext http, RequestDelegate next)
    {
        var address = http.Connection.RemoteIpAddress;
        if (!m_open.TryEnter(address))
        {
            http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }
        if (m_room.TryEnter(address, http.Abort) is not { } seat)
        {
            m_open.Leave(address);
            http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }
        var ticket = new Ticket(m_room, seat);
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
            m_open.Leave(address);
        }
    }

    /// <summary>The ticket of a hub request, which the connection made by it takes up.</summary>
    public static Ticket? TicketOf(HttpContext http) => http.Items[typeof(Ticket)] as Ticket;

    /// <summary>A connection's place among those that have not logged in, which a login gives up.</summary>
    public sealed class Ticket(LoginRoom room, LoginRoom.Seat seat)
    {
        int m_isUnknown = 1;

        /// <summary>Whether the connection has logged in or resumed a session.</summary>
        public bool IsKnown => Volatile.Read(ref m_isUnknown) == 0;

        /// <summary>The connection has logged in: it no longer counts as unknown.</summary>
        public void Close()
        {
            if (Interlocked.Exchange(ref m_isUnknown, 0) == 1)
                room.Leave(seat);
        }
    }
}
