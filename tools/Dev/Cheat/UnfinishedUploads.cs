using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>
/// Uploads to an address that a guest reserved, each of which sends all of its body but the last 16 bytes and then
/// nothing: a server in a process of its own must drop them within seconds, and hold only so much memory for them.
/// </summary>
static class UnfinishedUploads
{
    const int kUploads = 2000;

    /// <summary>Spread over so many addresses that no bound of one address's connections is reached.</summary>
    const int kAddresses = 20;

    const int kFileBytes = 256 * 1024;
    const int kLeftOut = 16;

    const long kMostGrowth = 100 * Strangers.kMiB;

    /// <summary>An upload that stops before its end is dropped within seconds: this allows its checks a few more.</summary>
    static readonly TimeSpan kMostOpen = TimeSpan.FromSeconds(20);

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "what unfinished uploads take, which needs the cheat's own server"))
            return;
        var sockets = new List<Socket>();
        try
        {
            await using var server = new CheatServer();
            var guest = await server.NewPlayer();
            var url = new Uri(
                (string)
                    (await guest.Ask(RequestKind.GetUploadUrl, new { UploadData = new { DataType = "Other" } }))["Url"]!
            );
            var request = Request(url, guest.Token);

            using var stop = new CancellationTokenSource(kMostOpen + TimeSpan.FromSeconds(isShort ? 2 : 10));
            var growth = server.GrowthUntil(stop.Token);
            var started = Stopwatch.GetTimestamp();
            var sent = await Task.WhenAll(
                Enumerable
                    .Range(0, kUploads)
                    .Select(index => SendAsync(Strangers.Loopback(41, index % kAddresses), server.Address, request))
            );
            sockets.AddRange(sent.OfType<Socket>());
            var openAt = new List<(double Seconds, int Open)>();
            while (!stop.IsCancellationRequested)
            {
                await Task.Delay(TimeSpan.FromSeconds(1));
                openAt.Add(
                    (
                        Stopwatch.GetElapsedTime(started).TotalSeconds,
                        sockets.Count(socket => !Strangers.IsClosed(socket))
                    )
                );
            }
            var (_, grown) = await growth;
            var heldLong = openAt
                .Where(at => at.Seconds >= kMostOpen.TotalSeconds)
                .Select(at => at.Open)
                .DefaultIfEmpty(0)
                .Max();
            var lastOpen = openAt.LastOrDefault(at => at.Open > 0).Seconds;

            findings.Figures["unfinishedUploadsSent"] = sockets.Count;
            findings.Figures["unfinishedUploadsLastOpenSeconds"] = Math.Round(lastOpen, 1);
            findings.AtMost(
                "unfinishedUploadsGrowthBytes",
                grown,
                kMostGrowth,
                $"{kUploads} unfinished uploads grew the server by {grown / Strangers.kMiB} MiB"
            );
            findings.AtMost(
                "unfinishedUploadsOpenPastSeconds",
                heldLong,
                0,
                $"{heldLong} unfinished uploads held open for {kMostOpen.TotalSeconds} s or more"
            );
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>The whole request, as the game would send it, with a file of noise.</summary>
    static byte[] Request(Uri url, string token)
    {
        const string kBoundary = "unfinished";
        var file = new byte[kFileBytes];
        new Random(25).NextBytes(file);
        byte[] body =
        [
            .. Encoding.ASCII.GetBytes(
                $"--{kBoundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"image.png\"\r\nContent-Type: image/png\r\n\r\n"
            ),
            .. file,
            .. Encoding.ASCII.GetBytes($"\r\n--{kBoundary}--\r\n"),
        ];
        var head = Encoding.ASCII.GetBytes(
            $"POST {url.PathAndQuery} HTTP/1.1\r\nHost: {url.Authority}\r\n{Wire.kTokenHeader}: {token}\r\n"
                + $"Content-Type: multipart/form-data; boundary={kBoundary}\r\nContent-Length: {body.Length}\r\n\r\n"
        );
        return [.. head, .. body];
    }

    /// <summary>Sends all of the request but its last bytes, as far as the server takes them in a few seconds.</summary>
    /// <returns>The connection, or null when the server would not take it.</returns>
    static async Task<Socket?> SendAsync(System.Net.IPAddress from, Uri server, byte[] request)
    {
        if (await Strangers.ConnectAsync(from, server, TimeSpan.FromSeconds(5)) is not { } socket)
            return null;
        try
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            await socket.SendAsync(request.AsMemory(0, request.Length - kLeftOut), SocketFlags.None, patience.Token);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException) { }
        return socket;
    }
}
