using System.Diagnostics;
using System.Net.Sockets;

namespace Velquin.Dev;

/// <summary>
/// One address opens thousands of TCP connections to a server in a process of its own and sends nothing on them,
/// opening new ones as the server drops them. The server must hold only a few of them, and only for seconds, let a new
/// game from elsewhere in meanwhile, and take the flooding address again once it stops.
/// </summary>
static class IdleFlood
{
    /// <summary>What one process may hold here, with room for the rest of the cheat.</summary>
    const int kConnections = 16_000;

    /// <summary>
    /// What docs/server.md lets one address hold on all endpoints together, 128, and as many again that the server
    /// has taken only to close them: the attack opens them again as fast as it can.
    /// </summary>
    const int kMostHeld = 512;

    const long kMostGrowth = 64 * Strangers.kMiB;

    /// <summary>A connection that sends nothing is dropped within seconds: this allows its checks a few more.</summary>
    static readonly TimeSpan kMostIdle = TimeSpan.FromSeconds(10);

    /// <summary>How many dropped ones are opened again at a time, so that the attack stays within the ports it has.</summary>
    const int kReopenedAtOnce = 1000;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "an idle flood from one address, which needs the cheat's own server"))
            return;
        var sockets = new List<(Socket Socket, long Opened)>();
        try
        {
            await using var server = new CheatServer();
            var flooder = Strangers.Loopback(40, 0);
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(isShort ? 20 : 30));
            var growth = server.GrowthUntil(stop.Token);

            var (opened, heldTooLong) = (0, 0);
            Task<bool>? newcomer = null;
            var flooding = Stopwatch.StartNew();
            while (!stop.IsCancellationRequested)
            {
                sockets.RemoveAll(held =>
                {
                    if (!Strangers.IsClosed(held.Socket))
                        return false;
                    held.Socket.Dispose();
                    return true;
                });
                var fresh = await Task.WhenAll(
                    Enumerable
                        .Range(0, Math.Min(kReopenedAtOnce, kConnections - sockets.Count))
                        .Select(_ => Strangers.ConnectAsync(flooder, server.Address, TimeSpan.FromSeconds(2)))
                );
                foreach (var socket in fresh.OfType<Socket>())
                    sockets.Add((socket, Stopwatch.GetTimestamp()));
                opened += fresh.Count(socket => socket != null);
                // A new game from another address, once the flood has filled what it can.
                newcomer ??=
                    flooding.Elapsed > TimeSpan.FromSeconds(5)
                        ? Strangers.NewGameAsync(server.Address, forwardedFor: null, from: Strangers.Loopback(40, 251))
                        : null;
                heldTooLong = Math.Max(
                    heldTooLong,
                    sockets.Count(held =>
                        Stopwatch.GetElapsedTime(held.Opened) > kMostIdle && !Strangers.IsClosed(held.Socket)
                    )
                );
                await Task.Delay(200);
            }
            var (mostFiles, mostMemory) = await growth;
            var isNewcomerIn = newcomer != null && await newcomer;
            sockets.ForEach(held => held.Socket.Dispose());
            sockets.Clear();
            await Task.Delay(TimeSpan.FromSeconds(1));
            var isTakenAgain =
                server.IsRunning && await Strangers.NewGameAsync(server.Address, forwardedFor: null, from: flooder);

            findings.Figures["idleFloodOpened"] = opened;
            findings.AtMost(
                "idleFloodServerOpenFiles",
                mostFiles,
                kMostHeld,
                $"an idle flood from one address held {mostFiles} more files open in the server"
            );
            findings.AtMost(
                "idleFloodServerGrowthBytes",
                mostMemory,
                kMostGrowth,
                $"an idle flood from one address grew the server by {mostMemory / Strangers.kMiB} MiB"
            );
            findings.AtMost(
                "idleFloodHeldPastSeconds",
                heldTooLong,
                0,
                $"{heldTooLong} idle connections held for more than {kMostIdle.TotalSeconds} s"
            );
            findings.IsTrue(
                "idleFloodNewGameIn",
                isNewcomerIn,
                "a new game from another address was kept out by an idle flood"
            );
            findings.IsTrue(
                "idleFloodAcceptsAfter",
                isTakenAgain,
                "the server took no new game from the flooding address once the flood ended"
            );
        }
        finally
        {
            sockets.ForEach(held => held.Socket.Dispose());
        }
    }
}
