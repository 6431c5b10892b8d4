using System.Net;
using System.Net.WebSockets;

namespace Velquin.Dev;

/// <summary>
/// Through a proxy on this machine, 16 hub connections from each of 64 /64 networks of one /56, a home line's share,
/// that never log in and are opened again as the server drops them, while new games arrive from elsewhere: none of
/// those may be kept out, and the attacked network gets in again once the attack stops.
/// </summary>
static class PrefixFlood
{
    const int kNetworks = 64;
    const int kPerNetwork = 16;

    /// <summary>
    /// The hub connections that docs/server.md lets one /56 hold before logging in, 32, and half as many again that
    /// the server has dropped whose close has not reached the attacker yet. It stays under the /48's 64, so that a
    /// /56 that gets no bound of its own shows.
    /// </summary>
    const int kMostHeld = 48;

    /// <summary>What the flood may cost the server, as unfinished messages and uploads may.</summary>
    const long kMostGrowth = 100 * Strangers.kMiB;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "a flood from the /64s of one /56, which needs the cheat's own proxy"))
            return;
        await using var server = new CheatServer(trustsLoopback: true);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(isShort ? 20 : 40));
        var growth = server.GrowthUntil(stop.Token);
        var held = 0;
        var mostHeld = Task.Run(() => Strangers.PeakAsync(() => Volatile.Read(ref held), stop.Token));
        var slots = Enumerable
            .Range(0, kNetworks * kPerNetwork)
            .Select(slot =>
                HoldAsync(
                    server.Address,
                    $"2001:db8:0:40{slot / kPerNetwork:x2}::{1 + slot % kPerNetwork:x}",
                    () => Interlocked.Increment(ref held),
                    () => Interlocked.Decrement(ref held),
                    stop.Token
                )
            )
            .ToArray();

        // New games from other networks through the same proxy, one after the other, once the flood has begun.
        await Task.Delay(TimeSpan.FromSeconds(3));
        var (tried, keptOut) = (0, 0);
        while (!stop.IsCancellationRequested)
        {
            if (!await Strangers.NewGameAsync(server.Address, $"2001:db8:{1 + tried}::1", IPAddress.Loopback))
                keptOut++;
            tried++;
            await Task.Delay(100);
        }
        await Task.WhenAll(slots);
        await Task.Delay(TimeSpan.FromSeconds(1));
        var isTakenAgain =
            server.IsRunning && await Strangers.NewGameAsync(server.Address, "2001:db8:0:4000::99", IPAddress.Loopback);

        var (mostFiles, mostMemory) = await growth;
        // All of them come from the proxy, which has to bound what one network opens through it.
        findings.Keep("prefixFloodServerOpenFiles", mostFiles, "no bar: the proxy's own");
        findings.AtMost(
            "prefixFloodServerGrowthBytes",
            mostMemory,
            kMostGrowth,
            $"hub connections from one /56 that never logged in grew the server by {mostMemory / Strangers.kMiB} MiB"
        );
        findings.Figures["prefixFloodNewGames"] = tried;
        findings.AtMost(
            "prefixFloodNewGamesKeptOut",
            keptOut,
            0,
            $"{keptOut} of {tried} new games kept out while {kNetworks} /64s of one /56 held connections without logging in"
        );
        findings.AtMost(
            "prefixFloodHeldAtOnce",
            await mostHeld,
            kMostHeld,
            $"one /56 held {await mostHeld} hub connections at once without logging in"
        );
        findings.IsTrue(
            "prefixFloodAcceptsAfter",
            isTakenAgain,
            "the server took no new game from the /56 once its flood ended"
        );
    }

    /// <summary>Keeps one connection that does not log in open, opening it again whenever the server drops it.</summary>
    static async Task HoldAsync(Uri server, string forwardedFor, Action opened, Action closed, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            using var socket = await Strangers.OpenHubAsync(server, forwardedFor, TimeSpan.FromSeconds(5));
            if (socket == null)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(250), CancellationToken.None);
                continue;
            }
            opened();
            await Strangers.WaitForCloseAsync(socket, stop);
            closed();
            if (socket.State == WebSocketState.Open)
                socket.Abort();
        }
    }
}
