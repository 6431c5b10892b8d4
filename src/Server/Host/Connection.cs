using System.Net;

namespace Velquin.Server;

/// <param name="origin">The backend's address as this client knows it.</param>
/// <param name="address">The client's network address: behind a trusted proxy, the one that the proxy names.</param>
/// <param name="ticket">Its place among the connections that have not logged in, which a login gives up.</param>
sealed class Connection(string id, Uri origin, IPAddress? address = null, HubGate.Ticket? ticket = null)
{
    public string Id => id;
    public Uri Origin => origin;
    public IPAddress? Address => address;

    /// <summary>The session last opened or resumed here. A later login elsewhere may have ended it.</summary>
    public Session? Session
    {
        get;
        set
        {
            field = value;
            ticket?.Close();
        }
    }
}
