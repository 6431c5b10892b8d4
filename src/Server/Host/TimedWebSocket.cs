using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Velquin.Server;

/// <summary>Hands the hub WebSockets that drop a client whose message has not arrived whole in time.</summary>
sealed class TimedWebSockets(IHttpWebSocketFeature inner, TimeSpan within) : IHttpWebSocketFeature
{
    public bool IsWebSocketRequest => inner.IsWebSocketRequest;

    public async Task<WebSocket> AcceptAsync(WebSocketAcceptContext context) =>
        new TimedWebSocket(await inner.AcceptAsync(context), within);
}

/// <summary>
/// A WebSocket that aborts when a hub message, which ends with the record separator, has begun and not ended within a
/// time: a client that sends a large message a byte at a time would otherwise hold its buffer for as long as it likes.
/// </summary>
sealed class TimedWebSocket : WebSocket
{
    /// <summary>What ends each message of SignalR's text protocols, the handshake included.</summary>
    const byte kRecordSeparator = 0x1E;

    readonly WebSocket m_inner;
    readonly TimeSpan m_within;
    readonly Timer m_deadline;
    bool m_isPartway;

    public TimedWebSocket(WebSocket inner, TimeSpan within)
    {
        (m_inner, m_within) = (inner, within);
        m_deadline = new Timer(_ => m_inner.Abort());
    }

    public override WebSocketCloseStatus? CloseStatus => m_inner.CloseStatus;
    public override string? CloseStatusDescription => m_inner.CloseStatusDescription;
    public override WebSocketState State => m_inner.State;
    public override string? SubProtocol => m_inner.SubProtocol;

    public override async Task<WebSocketReceiveResult> ReceiveAsync(
        ArraySegment<byte> buffer,
        CancellationToken cancellation
    )
    {
        var result = await m_inner.ReceiveAsync(buffer, cancellation);
        Watch(buffer.AsSpan(0, result.Count));
        return result;
    }

    public override async ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(
        Memory<byte> buffer,
        CancellationToken cancellation
    )
    {
        var result = await m_inner.ReceiveAsync(buffer, cancellation);
        Watch(buffer.Span[..result.Count]);
        return result;
    }

    /// <summary>Starts the clock when a message begins, and stops it when the last one received has ended.</summary>
    void Watch(ReadOnlySpan<byte> received)
    {
        if (received.IsEmpty)
            return;
        var last = received.LastIndexOf(kRecordSeparator);
        var wasPartway = m_isPartway;
        m_isPartway = last != received.Length - 1;
        if (!m_isPartway)
            m_deadline.Change(Timeout.Infinite, Timeout.Infinite);
        else if (!wasPartway || last >= 0)
            m_deadline.Change(m_within, Timeout.InfiniteTimeSpan);
    }

    public override Task SendAsync(
        ArraySegment<byte> buffer,
        WebSocketMessageType messageType,
        bool endOfMessage,
        CancellationToken cancellation
    ) => m_inner.SendAsync(buffer, messageType, endOfMessage, cancellation);

    public override ValueTask SendAsync(
        ReadOnlyMemory<byte> buffer,
        WebSocketMessageType messageType,
        WebSocketMessageFlags messageFlags,
        CancellationToken cancellation
    ) => m_inner.SendAsync(buffer, messageType, messageFlags, cancellation);

    public override ValueTask SendAsync(
        ReadOnlyMemory<byte> buffer,
        WebSocketMessageType messageType,
        bool endOfMessage,
        CancellationToken cancellation
    ) => m_inner.SendAsync(buffer, messageType, endOfMessage, cancellation);

    public override Task CloseAsync(
        WebSocketCloseStatus closeStatus,
        string? statusDescription,
        CancellationToken cancellation
    ) => m_inner.CloseAsync(closeStatus, statusDescription, cancellation);

    public override Task CloseOutputAsync(
        WebSocketCloseStatus closeStatus,
        string? statusDescription,
        CancellationToken cancellation
    ) => m_inner.CloseOutputAsync(closeStatus, statusDescription, cancellation);

    public override void Abort() => m_inner.Abort();

    public override void Dispose()
    {
        m_deadline.Dispose();
        m_inner.Dispose();
    }
}
