using System.CommandLine;
using System.Diagnostics;
using System.Net;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// A server shared as the cheat's own is, in a process of its own, so that what an attack costs it can be measured
/// apart from the attacker's.
/// </summary>
sealed class CheatServer : ChildProcess
{
    const string kVerb = "serve";

    /// <param name="trustsLoopback">Believes the "X-Forwarded-For" of peers on this machine, as behind a local proxy.</param>
    public CheatServer(string dataFolder, bool trustsLoopback = false)
        : base(
            new ProcessStartInfo(
                "dotnet",
                [
                    typeof(CheatServer).Assembly.Location,
                    "cheat",
                    kVerb,
                    dataFolder,
                    trustsLoopback ? "proxied" : "direct",
                ]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                // As "./run.sh serve" runs it, which reaches full speed sooner.
                Environment = { ["DOTNET_TieredPGO"] = "0" },
            }
        ) => Address = new Uri(Process.StandardOutput.ReadLine() ?? throw new DriverFault("The server did not start."));

    public Uri Address { get; }

    /// <summary>Its resident memory, from the kernel's account of it.</summary>
    public long ResidentBytes
    {
        get
        {
            var line = File.ReadLines($"/proc/{Process.Id}/status").First(line => line.StartsWith("VmRSS:"));
            return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        }
    }

    /// <summary>The files and sockets that it holds open.</summary>
    public int OpenFiles => Directory.GetFiles($"/proc/{Process.Id}/fd").Length;

    /// <summary>Whether it still runs: a server that runs out of what the system gives it may end.</summary>
    public bool IsRunning => !Process.HasExited;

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
