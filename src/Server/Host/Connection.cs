using System.Diagnostics;
using System.Net;

namespace Velquin.Server;

/// <param name="origin">The backend's address as this client knows it.</param>
/// <param name="address">The client's network address: behind a trusted proxy, the one that the proxy names.</param>
/// <param name="ticket">Its place among the connections that have not logged in, which a login gives up.</param>
/// <param name="close">Closes it from this side; the client connects again and resumes.</param>
sealed class Connection(
    string id,
    Uri origin,
    IPAddress? address = null,
    HubGate.Ticket? ticket = null,
    Action? close = null
)
{
    int m_requests;
    int m_isLeaving;
    int m_isClosed;

    public string Id => id;
    public Uri Origin => origin;
    public IPAddress? Address => address;

    /// <summary>When the senders of its requests give up.</summary>
    public SenderClock Clock { get; } = new(Stopwatch.GetTimestamp());

    /// <summary>The session last opened or resumed here. A later login elsewhere may have ended it.</summary>
    public Session? Session
    {
        get;
        set
        {
            field = value;
            BoundAt = Stopwatch.GetTimestamp();
            ticket?.Close();
        }
    }

    /// <summary>When <see cref="Session"/> was last set, as <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public long BoundAt { get; private set; }

    /// <summary>Whether a request of it is being answered.</summary>
    public bool IsAnswering => Volatile.Read(ref m_requests) > 0;

    /// <summary>It has been asked to go to another server.</summary>
    public bool IsLeaving => Volatile.Read(ref m_isLeaving) == 1;

    /// <summary>Marks a request of it as being answered until the result is disposed.</summary>
    public Answering Answer() => new(this);

    /// <summary>
    /// Asks it to go to another server: it is closed now if no answer of it is on its way, else when its next request
    /// comes, which is then not acted on. Its game connects again, resumes, and sends that request again.
    /// </summary>
    /// <returns>Whether it was asked by this call.</returns>
    public bool Leave()
    {
        if (close == null || Interlocked.Exchange(ref m_isLeaving, 1) == 1)
            return false;
        CloseIfIdle();
        return true;
    }

    /// <summary>Closes it if it is leaving and no answer of it is on its way.</summary>
    public void CloseIfIdle()
    {
        if (IsLeaving && !IsAnswering)
            Close();
    }

    public void Close()
    {
        if (Interlocked.Exchange(ref m_isClosed, 1) == 0)
            close?.Invoke();
    }

    public readonly struct Answering : IDisposable
    {
        readonly Connection m_connection;

        public Answering(Connection connection)
        {
            m_connection = connection;
            Interlocked.Increment(ref connection.m_requests);
        }

        public void Dispose() => Interlocked.Decrement(ref m_connection.m_requests);
    }
}
