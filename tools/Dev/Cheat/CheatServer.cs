using System.CommandLine;
using System.Diagnostics;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// A server shared as the cheat's own is, in a process of its own, so that what an attack costs it can be measured
/// apart from the attacker's.
/// </summary>
sealed class CheatServer : ChildProcess
{
    const string kVerb = "serve";

    public CheatServer(string dataFolder)
        : base(
            new ProcessStartInfo("dotnet", [typeof(CheatServer).Assembly.Location, "cheat", kVerb, dataFolder])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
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

    /// <summary>What the second copy runs. It ends with its input, and so never outlives the first.</summary>
    public static Command CreateCommand()
    {
        var folder = new Argument<string>("FOLDER");
        var command = new Command(kVerb) { folder };
        command.Hidden = true;
        command.SetAction(
            async (parsed, _) =>
            {
                await using var host = await BackendHost.StartAsync(
                    new BackendOptions
                    {
                        DataFolder = parsed.GetRequiredValue(folder),
                        LimitsAccountsPerAddress = true,
                        TrustedProxies = [],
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
