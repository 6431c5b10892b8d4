using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;

namespace Velquin.Server;

/// <summary>The clients that are connected now.</summary>
sealed class Connections(IHubContext<BackendHub> hub)
{
    readonly ConcurrentDictionary<string, Connection> m_connections = [];

    public Connection this[string id] => m_connections[id];

    public void Add(Connection connection) => m_connections[connection.Id] = connection;

    public void Remove(string id) => m_connections.TryRemove(id, out _);

    /// <summary>Pushes to each logged-in client what <paramref name="choose"/> gives for it, if anything.</summary>
    public void Push(Func<Session, Push?> choose)
    {
        foreach (var connection in m_connections.Values)
            if (connection.Session is { } session && choose(session) is { } push)
                // Not awaited: one stalled client must hold up nobody else, and a push to a lost one is simply dropped.
                _ = hub.Clients.Client(connection.Id).SendAsync(Wire.kPushMethod, Wire.Write(push));
    }
}
