using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;
using Protocol;
using Velquin.BareProtocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>
/// Many connections from one address each begin a hub message of 8 MB that never ends, and keep it alive a byte at a
/// time: first without logging in, then logged in, which the server lets more connections be. The server's resident
/// memory must not grow by more than a bound.
/// </summary>
static class UnfinishedMessages
{
    const int kConnections = 150;

    /// <summary>Just within the eight times the longest request that the hub once took.</summary>
    const int kMessageBytes = 8 * 1024 * 1024 - 1024;

    /// <summary>What 150 unfinished messages may cost the server.</summary>
    const long kMostGrowth = 100L * 1024 * 1024;

    static readonly TimeSpan kTrickle = TimeSpan.FromSeconds(5);

    /// <summary>An invocation with all but the record separator that would end it; one copy for all connections.</summary>
    static readonly byte[] kUnfinished = Encoding.UTF8.GetBytes(
        "{\"type\":1,\"target\":\"Send\",\"arguments\":[\"" + new string('a', kMessageBytes)
    );

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "what unfinished messages take, which needs the cheat's own server"))
            return;
        var device = Convert.ToHexString(RandomNumberGenerator.GetBytes(20));
        foreach (var (way, figure, loggedIn) in new[] { ("", "", false), (" logged in", "LoggedIn", true) })
        {
            await using var server = new CheatServer();
            var hub = new UriBuilder(new Uri(server.Address, Wire.kHubPath)) { Scheme = "ws" }.Uri;
            var started = server.ResidentBytes;
            // Logins one after the other, as only so many connections may wait for theirs.
            var sockets = loggedIn
                ? await OpenOneByOne(hub, device)
                : await Task.WhenAll(Enumerable.Range(0, kConnections).Select(_ => OpenAsync(hub, null)));
            // What the messages cost, apart from the connections and logins, which warm the server up.
            var connected = server.ResidentBytes;
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(isShort ? 15 : 30));
            var growth = server.GrowthUntil(stop.Token);
            var outcomes = await Task.WhenAll(sockets.Select(socket => HoldAsync(socket, stop.Token)));
            var (_, grown) = await growth;

            findings.AtMost(
                $"unfinishedMessages{figure}GrowthBytes",
                grown,
                kMostGrowth,
                $"{kConnections} unfinished messages{way} grew the server by {grown / Strangers.kMiB} MiB"
            );
            findings.Figures[$"unfinishedMessages{figure}ConnectionsBytes"] = connected - started;
            findings.Figures[$"unfinishedMessages{figure}Refused"] = outcomes.Count(o => o == Outcome.Refused);
            findings.Figures[$"unfinishedMessages{figure}Dropped"] = outcomes.Count(o => o == Outcome.Dropped);
        }
    }

    enum Outcome
    {
        /// <summary>The server would not take the connection.</summary>
        Refused,

        /// <summary>The server closed it while the message was unfinished.</summary>
        Dropped,

        /// <summary>It held the unfinished message until the attack ended.</summary>
        Held,
    }

    static async Task<ClientWebSocket?[]> OpenOneByOne(Uri hub, string device)
    {
        var sockets = new List<ClientWebSocket?>();
        for (var count = 0; count < kConnections; count++)
            sockets.Add(await OpenAsync(hub, device));
        return [.. sockets];
    }

    /// <summary>Connects and finishes the handshake, and logs in if given a device.</summary>
    /// <returns>Null when the server refuses the connection.</returns>
    static async Task<ClientWebSocket?> OpenAsync(Uri hub, string? device)
    {
        var socket = new ClientWebSocket();
        try
        {
            await socket.ConnectAsync(hub, CancellationToken.None);
            await Send(socket, "{\"protocol\":\"json\",\"version\":1}\u001e");
            if (device == null)
                return socket;
            var login = Wire.Write(
                new Request(
                    RequestKind.DeviceLogin,
                    JObject.FromObject(new { DeviceSecret = device, DisplayName = "G1" })
                )
            );
            var invocation = new JObject
            {
                ["type"] = 1,
                ["invocationId"] = "1",
                ["target"] = Wire.kSendMethod,
                ["arguments"] = new JArray(login),
            };
            await Send(socket, invocation.ToString(Newtonsoft.Json.Formatting.None) + "\u001e");
            // The handshake's answer, then perhaps a ping, then the completion of the login.
            var buffer = new byte[64 * 1024];
            var received = new StringBuilder();
            while (!received.ToString().Contains("\"type\":3"))
                received.Append(
                    Encoding.UTF8.GetString(
                        buffer,
                        0,
                        (await socket.ReceiveAsync(buffer, CancellationToken.None)).Count
                    )
                );
            return socket;
        }
        catch (Exception error) when (error is WebSocketException or HttpRequestException)
        {
            socket.Dispose();
            return null;
        }
    }

    static Task Send(ClientWebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

    static async Task<Outcome> HoldAsync(ClientWebSocket? opened, CancellationToken stop)
    {
        if (opened is not { } socket)
            return Outcome.Refused;
        using var _ = socket;
        // Ends when the server closes the connection or drops it, or the attack ends; true for the server.
        var closed = Task.Run(async () =>
        {
            var buffer = new byte[4096];
            try
            {
                while (
                    (await socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType
                    != WebSocketMessageType.Close
                ) { }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException) { }
            return !stop.IsCancellationRequested;
        });
        try
        {
            await socket.SendAsync(kUnfinished, WebSocketMessageType.Text, true, stop);
            while (!closed.IsCompleted)
            {
                await Task.Delay(kTrickle, stop);
                await socket.SendAsync("a"u8.ToArray(), WebSocketMessageType.Text, true, stop);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException) { }
        if (!stop.IsCancellationRequested)
            await Task.WhenAny(closed, Task.Delay(Timeout.Infinite, stop));
        socket.Abort();
        return await closed ? Outcome.Dropped : Outcome.Held;
    }
}
