using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.SignalR;

namespace Velquin.Server;

/// <summary>
/// The clients connected to this server, and pushes to sessions wherever they are connected. Servers that share a
/// database pass those on to each other through Redis (<see cref="PushRelay"/>).
/// </summary>
sealed class Connections
{
    readonly ConcurrentDictionary<string, Connection> m_connections = [];
    readonly IHubContext<BackendHub> m_hub;
    readonly World m_world;
    readonly PushRelay? m_relay;

    public Connections(IHubContext<BackendHub> hub, World world, PushRelay? relay = null)
    {
        (m_hub, m_world, m_relay) = (hub, world, relay);
        relay?.Start(DeliverHere, TellWhatWasMissedAsync);
    }

    public Connection this[string id] => m_connections[id];

    public void Add(Connection connection) => m_connections[connection.Id] = connection;

    public void Remove(string id) => m_connections.TryRemove(id, out _);

    /// <summary>The connections that are logged in and stay.</summary>
    public int Players => m_connections.Values.Count(connection => connection.Session != null && !connection.IsLeaving);

    /// <summary>Closes the connections that were asked to leave and whose game has sent nothing since.</summary>
    public void CloseIdleLeavers()
    {
        foreach (var connection in m_connections.Values)
            connection.CloseIfIdle();
    }

    /// <summary>
    /// Asks up to <paramref name="count"/> connections that have held their session for at least
    /// <paramref name="settled"/> to go to another server (<see cref="Connection.Leave"/>), those logged in longest
    /// first. Their games connect again and resume, through the proxy, on whichever server it chooses.
    /// </summary>
    /// <returns>How many were asked.</returns>
    public int Shed(int count, TimeSpan settled)
    {
        var asked = 0;
        var before = Stopwatch.GetTimestamp() - (long)(settled.TotalSeconds * Stopwatch.Frequency);
        var candidates = m_connections
            .Values.Where(connection =>
                connection.Session != null && !connection.IsLeaving && connection.BoundAt <= before
            )
            .OrderBy(connection => connection.BoundAt);
        foreach (var connection in candidates)
        {
            if (asked == count)
                break;
            if (connection.Leave())
                asked++;
        }
        return asked;
    }

    /// <summary>
    /// Lets pushes to a session reach the connection while a login or resume reads what the player missed, so that
    /// none falls between that reading and <see cref="BindAsync"/>. One pushed meanwhile may come twice.
    /// </summary>
    public async Task<T> ListeningAsync<T>(Connection connection, string tokenHash, Func<Task<T>> read)
    {
        await m_hub.Groups.AddToGroupAsync(connection.Id, GroupOf(tokenHash));
        try
        {
            return await read();
        }
        catch when (connection.Session?.TokenHash != tokenHash)
        {
            await m_hub.Groups.RemoveFromGroupAsync(connection.Id, GroupOf(tokenHash));
            throw;
        }
    }

    /// <summary>Makes the connection one of the session's, which pushes to the session reach from now on.</summary>
    public async Task BindAsync(Connection connection, Session session)
    {
        if (connection.Session is { } earlier && earlier.TokenHash != session.TokenHash)
            await m_hub.Groups.RemoveFromGroupAsync(connection.Id, GroupOf(earlier.TokenHash));
        connection.Session = session;
        await m_hub.Groups.AddToGroupAsync(connection.Id, GroupOf(session.TokenHash));
    }

    /// <summary>Pushes to the connections of a session, on whichever server they are.</summary>
    public void Push(string tokenHash, Push push)
    {
        var text = Wire.Write(push);
        DeliverHere(tokenHash, text);
        m_relay?.Publish(tokenHash, text);
    }

    /// <summary>Pushes to each client logged in here what <paramref name="choose"/> gives for it, if anything.</summary>
    public void PushToEach(Func<Session, Push?> choose)
    {
        foreach (var connection in m_connections.Values)
            if (connection.Session is { } session && choose(session) is { } push)
                // Not awaited: one stalled client must hold up nobody else.
                _ = m_hub.Clients.Client(connection.Id).SendAsync(Wire.kPushMethod, Wire.Write(push));
    }

    // Not awaited: a push to a lost client is simply dropped, and the request that caused it has its answer.
    void DeliverHere(string tokenHash, string push) =>
        _ = m_hub.Clients.Group(GroupOf(tokenHash)).SendAsync(Wire.kPushMethod, push);

    /// <summary>
    /// A few clients at once, so that a server of many clients does not flood its database, nor, one after the other
    /// behind the requests of a busy world, tell its last players many seconds late.
    /// </summary>
    Task TellWhatWasMissedAsync() =>
        Parallel.ForEachAsync(
            m_connections.Values.Where(connection => connection.Session != null),
            new ParallelOptions { MaxDegreeOfParallelism = kTellingAtOnce },
            async ValueTask (connection, cancellation) =>
            {
                if (connection.Session is not { } session)
                    return;
                var pushes = await m_world.Database.TransactAsync(() =>
                    m_world.Accounts.FindByToken(session.TokenHash) == null
                        ? []
                        : Missed.Pushes(new Call(m_world, session.PlayerId))
                );
                foreach (var push in pushes)
                    _ = m_hub.Clients.Client(connection.Id).SendAsync(Wire.kPushMethod, Wire.Write(push));
            }
        );

    const int kTellingAtOnce = 8;

    static string GroupOf(string tokenHash) => $"session {tokenHash}";
}
