using System.Net.WebSockets;
using System.Text;
using Protocol;

namespace Velquin.Dev;

/// <summary>
/// Without logging in, many connections from one address each begin a hub message of 8 MB that never ends, and keep it
/// alive a byte at a time. The server's resident memory must not grow by more than a bound.
/// </summary>
static class UnfinishedMessages
{
    const int kConnections = 150;
    const int kMessageBytes = 8 * 1024 * 1024;

    /// <summary>What 150 unfinished messages may cost the server.</summary>
    const long kMostGrowth = 100L * 1024 * 1024;

    static readonly TimeSpan kTrickle = TimeSpan.FromSeconds(5);

    /// <summary>An invocation with all but the record separator that would end it; one copy for all connections.</summary>
    static readonly byte[] kUnfinished = Encoding.UTF8.GetBytes(
        "{\"type\":1,\"target\":\"Send\",\"arguments\":[\"" + new string('a', kMessageBytes)
    );

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!target.IsOwn)
        {
            findings.Untried.Add("the memory that unfinished messages take, which needs the cheat's own server");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("velquin-cheat-memory-").FullName;
        try
        {
            using var server = new CheatServer(folder);
            var hub = new UriBuilder(new Uri(server.Address, Wire.kHubPath)) { Scheme = "ws" }.Uri;
            var before = server.ResidentBytes;
            var peak = before;
            using var stop = new CancellationTokenSource(isShort ? TimeSpan.FromSeconds(15) : TimeSpan.FromSeconds(30));
            var attacks = Enumerable.Range(0, kConnections).Select(_ => HoldAsync(hub, stop.Token)).ToArray();
            while (!stop.IsCancellationRequested)
            {
                peak = Math.Max(peak, server.ResidentBytes);
                await Task.Delay(200);
            }
            var outcomes = await Task.WhenAll(attacks);

            var growth = peak - before;
            findings.Expect(
                growth <= kMostGrowth,
                $"{kConnections} unfinished messages grew the server by {growth / (1024 * 1024)} MiB"
            );
            findings.Figures["unfinishedMessagesGrowthBytes"] = growth;
            findings.Figures["unfinishedMessagesRefused"] = outcomes.Count(outcome => outcome == Outcome.Refused);
            findings.Figures["unfinishedMessagesDropped"] = outcomes.Count(outcome => outcome == Outcome.Dropped);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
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

    static async Task<Outcome> HoldAsync(Uri hub, CancellationToken stop)
    {
        using var socket = new ClientWebSocket();
        try
        {
            await socket.ConnectAsync(hub, stop);
        }
        catch (Exception error) when (error is WebSocketException or HttpRequestException)
        {
            return Outcome.Refused;
        }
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
            catch (WebSocketException) { }
            return !stop.IsCancellationRequested;
        });
        try
        {
            await socket.SendAsync(
                Encoding.UTF8.GetBytes("{\"protocol\":\"json\",\"version\":1}\u001e"),
                WebSocketMessageType.Text,
                true,
                stop
            );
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
