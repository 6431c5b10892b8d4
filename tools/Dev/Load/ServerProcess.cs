using System.CommandLine;
using System.Diagnostics;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>The backend in a second copy of this program, so that it can be killed.</summary>
sealed class ServerProcess : ChildProcess
{
    const string kVerb = "serve";

    public ServerProcess(string dataFolder)
        : base(
            new ProcessStartInfo("dotnet", [typeof(ServerProcess).Assembly.Location, "load", kVerb, dataFolder])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )
    {
        Address = new Uri(Process.StandardOutput.ReadLine() ?? throw new DriverFault("The server did not start."));
    }

    public Uri Address { get; }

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
                    new BackendOptions { DataFolder = parsed.GetRequiredValue(folder), Log = Console.Error.WriteLine }
                );
                Console.WriteLine(host.Address);
                await Console.OpenStandardInput().CopyToAsync(Stream.Null);
            }
        );
        return command;
    }
}
