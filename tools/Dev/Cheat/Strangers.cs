using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Protocol;

namespace Velquin.Dev;

/// <summary>
/// Clients that come from an address of their own: every address of 127.0.0.0/8 reaches a server on loopback, and a
/// server behind a proxy on this machine believes the address that a connection says it is forwarded for.
/// </summary>
static class Strangers
{
    /// <summary>The <paramref name="index"/>th loopback address of a group that no other attack uses.</summary>
    public static IPAddress Loopback(int group, int index) =>
        new([127, (byte)group, (byte)(index / 250), (byte)(1 + index % 250)]);

    /// <summary>A TCP connection from <paramref name="from"/> that has sent nothing yet.</summary>
    /// <returns>Null when the server would not take it.</returns>
    public static async Task<Socket?> ConnectAsync(IPAddress from, Uri server, TimeSpan patience)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            using var wait = new CancellationTokenSource(patience);
            await socket.ConnectAsync(IPAddress.Parse(server.Host), server.Port, wait.Token);
            return socket;
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>Whether the server has closed the connection, without waiting. What it sent before is read and dropped.</summary>
    public static bool IsClosed(Socket socket)
    {
        var buffer = new byte[4096];
        try
        {
            while (socket.Poll(0, SelectMode.SelectRead))
                if (socket.Receive(buffer) == 0)
                    return true;
            return false;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>HTTP from one loopback address, on connections of its own.</summary>
    public static HttpClient Http(IPAddress from) => new(Handler(from));

    static SocketsHttpHandler Handler(IPAddress from) =>
        new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };

    /// <summary>A hub connection that has finished the handshake and sends nothing more, as a game that never logs in.</summary>
    /// <returns>Null when the server refused it.</returns>
    public static async Task<ClientWebSocket?> OpenHubAsync(Uri server, string? forwardedFor, TimeSpan patience)
    {
        var socket = new ClientWebSocket();
        if (forwardedFor != null)
            socket.Options.SetRequestHeader("X-Forwarded-For", forwardedFor);
        try
        {
            using var wait = new CancellationTokenSource(patience);
            var hub = new UriBuilder(new Uri(server, Wire.kHubPath)) { Scheme = "ws" }.Uri;
            await socket.ConnectAsync(hub, wait.Token);
            await socket.SendAsync(
                Encoding.UTF8.GetBytes("{\"protocol\":\"json\",\"version\":1}\u001e"),
                WebSocketMessageType.Text,
                true,
                wait.Token
            );
            return socket;
        }
        catch (Exception error) when (error is WebSocketException or HttpRequestException or OperationCanceledException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>Ends when the server closes the connection.</summary>
    public static async Task WaitForCloseAsync(ClientWebSocket socket, CancellationToken stop)
    {
        var buffer = new byte[4096];
        try
        {
            while ((await socket.ReceiveAsync(buffer, stop)).MessageType != WebSocketMessageType.Close) { }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException) { }
    }

    /// <summary>A new game: it connects from this address, or through the proxy for another, and logs in as a new guest.</summary>
    /// <returns>Whether it got in within a few seconds.</returns>
    public static async Task<bool> NewGameAsync(Uri server, string? forwardedFor, IPAddress from)
    {
        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        using var socket = new ClientWebSocket();
        if (forwardedFor != null)
            socket.Options.SetRequestHeader("X-Forwarded-For", forwardedFor);
        using var http = new HttpMessageInvoker(Handler(from));
        try
        {
            var hub = new UriBuilder(new Uri(server, Wire.kHubPath)) { Scheme = "ws" }.Uri;
            await socket.ConnectAsync(hub, http, wait.Token);
            var login = Wire.Write(
                new Request(
                    RequestKind.DeviceLogin,
                    JObject.FromObject(
                        new
                        {
                            DeviceSecret = Convert.ToHexString(RandomNumberGenerator.GetBytes(20)),
                            DisplayName = "G1",
                        }
                    )
                )
            );
            var invocation = new JObject
            {
                ["type"] = 1,
                ["invocationId"] = "1",
                ["target"] = Wire.kSendMethod,
                ["arguments"] = new JArray(login),
            };
            var text = "{\"protocol\":\"json\",\"version\":1}\u001e" + invocation.ToString(Formatting.None) + "\u001e";
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, wait.Token);
            var (buffer, received) = (new byte[64 * 1024], new StringBuilder());
            while (true)
            {
                var read = await socket.ReceiveAsync(buffer, wait.Token);
                if (read.MessageType == WebSocketMessageType.Close)
                    return false;
                received.Append(Encoding.UTF8.GetString(buffer, 0, read.Count));
                // The last piece is the start of a message that has not yet come whole.
                foreach (var message in received.ToString().Split('\u001e')[..^1])
                    if (message.Contains("\"type\":3") && JObject.Parse(message)["result"] is { } result)
                        return Wire.Read<Answer>((string)result!).Errors == null;
            }
        }
        // Each way that a connection can fail counts as a game kept out.
        catch (Exception error) when (error is WebSocketException or HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Samples a figure every so often until the time is up, and keeps the largest.</summary>
    public static async Task<long> PeakAsync(Func<long> sample, CancellationToken stop)
    {
        var peak = sample();
        while (!stop.IsCancellationRequested)
        {
            await Task.Delay(200, CancellationToken.None);
            peak = Math.Max(peak, sample());
        }
        return peak;
    }

    /// <summary>A new guest, who has to succeed for the attack to go on.</summary>
    public static async Task<Hostile> NewPlayerAsync(Uri server)
    {
        var player = await Hostile.ConnectAsync(server);
        ThrowIfRefused(await player.LogIn());
        return player;
    }

    /// <summary>Ends an attack whose new guest was refused; for too many accounts from this address, as untried.</summary>
    public static void ThrowIfRefused(ErrorCode? refusal)
    {
        if (refusal == ErrorCode.TooFast)
            throw new AllowanceSpent();
        if (refusal != null)
            throw new DriverFault($"A new guest was refused: {refusal}");
    }

    public const long kMiB = 1024 * 1024;
}

/// <summary>
/// A server refused a new guest, as this address has made all the accounts that it may for now: on a server of the
/// cheat's own, whose clock it moves, that is a fault of the cheat; on a given one, the attack goes untried.
/// </summary>
sealed class AllowanceSpent() : Exception("the server's allowance of new accounts for this address was used up");
