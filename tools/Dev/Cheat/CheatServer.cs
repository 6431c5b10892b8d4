using System.CommandLine;
using System.Diagnostics;
using System.Net;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// A server shared as the cheat's own is, in a process of its own with a data folder of its own, so that what an
/// attack costs it can be measured apart from the attacker's.
/// </summary>
sealed class CheatServer : ChildProcess, IAsyncDisposable
{
    const string kVerb = "serve";

    readonly string m_folder;
    readonly List<Hostile> m_players = [];

    /// <param name="trustsLoopback">Believes the "X-Forwarded-For" of peers on this machine, as behind a local proxy.</param>
    public CheatServer(bool trustsLoopback = false)
        : this(Directory.CreateTempSubdirectory("velquin-cheat-apart-").FullName, trustsLoopback) { }

    CheatServer(string folder, bool trustsLoopback)
        : base(
            new ProcessStartInfo(
                "dotnet",
                [typeof(CheatServer).Assembly.Location, "cheat", kVerb, folder, trustsLoopback ? "proxied" : "direct"]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )
    {
        m_folder = folder;
        Address = new Uri(Process.StandardOutput.ReadLine() ?? throw new DriverFault("The server did not start."));
    }

    public Uri Address { get; }

    /// <summary>Its resident memory, from the kernel's account of it; none once it has ended.</summary>
    public long ResidentBytes
    {
        get
        {
            if (!IsRunning)
                return 0;
            var line = File.ReadLines($"/proc/{Process.Id}/status").First(line => line.StartsWith("VmRSS:"));
            return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        }
    }

    /// <summary>The files and sockets that it holds open; none once it has ended.</summary>
    public int OpenFiles => IsRunning ? Directory.GetFiles($"/proc/{Process.Id}/fd").Length : 0;

    /// <summary>Whether it still runs: a server that runs out of what the system gives it may end.</summary>
    public bool IsRunning => !Process.HasExited;

    /// <summary>A new guest, who has to succeed for the attack to go on; its connection ends with the server.</summary>
    public async Task<Hostile> NewPlayer()
    {
        var player = await Strangers.NewPlayerAsync(Address);
        m_players.Add(player);
        return player;
    }

    /// <summary>
    /// Samples its open files and memory every so often until the stop, and gives the most that each rose above what
    /// it was at the start.
    /// </summary>
    public async Task<(long Files, long Bytes)> GrowthUntil(CancellationToken stop)
    {
        var (files, bytes) = (OpenFiles, ResidentBytes);
        var mostFiles = Task.Run(() => Strangers.PeakAsync(() => OpenFiles, stop));
        var mostBytes = Task.Run(() => Strangers.PeakAsync(() => ResidentBytes, stop));
        return (await mostFiles - files, await mostBytes - bytes);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var player in m_players)
            await player.DisposeAsync();
        Dispose();
    }

    /// <summary>What the second copy runs. It ends with its input, and so never outlives the first.</summary>
    public static Command CreateCommand()
    {
        var folder = new Argument<string>("FOLDER");
        var peers = new Argument<string>("PEERS");
        var command = new Command(kVerb) { folder, peers };
        command.Hidden = true;
        command.SetAction(
            async (parsed, _) =>
            {
                await using var host = await BackendHost.StartAsync(
                    new BackendOptions
                    {
                        DataFolder = parsed.GetRequiredValue(folder),
                        LimitsAccountsPerAddress = true,
                        TrustedProxies =
                            parsed.GetRequiredValue(peers) == "proxied"
                                ? [new(IPAddress.Loopback, 32), new(IPAddress.IPv6Loopback, 128)]
                                : [],
                        Log = Console.Error.WriteLine,
                    }
                );
                Console.WriteLine(host.Address);
                await Console.OpenStandardInput().CopyToAsync(Stream.Null);
            }
        );
        return command;
    }
}
