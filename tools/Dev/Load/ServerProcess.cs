using System.CommandLine;
using System.Diagnostics;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>The backend in a second copy of this program, so that it can be killed.</summary>
sealed class ServerProcess : ChildProcess
{
    const string kVerb = "serve";

    /// <param name="cores">Processors to keep it on, as taskset names them ("5,6,7"), as if it had a machine of its own.</param>
    public ServerProcess(string dataFolder, string? database = null, string? redis = null, string? cores = null)
        : base(
            new ProcessStartInfo(
                cores == null ? "dotnet" : "taskset",
                [
                    .. cores == null ? Array.Empty<string>() : ["--cpu-list", cores, "dotnet"],
                    typeof(ServerProcess).Assembly.Location,
                    "load",
                    kVerb,
                    dataFolder,
                    .. database == null ? Array.Empty<string>() : ["--database", database],
                    .. redis == null ? Array.Empty<string>() : ["--redis", redis],
                ]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )
    {
        Address = new Uri(Process.StandardOutput.ReadLine() ?? throw new DriverFault("The server did not start."));
    }

    public Uri Address { get; }

    public int Id => Process.Id;

    public bool HasExited => Process.HasExited;

    /// <summary>What the second copy runs. It ends with its input, and so never outlives the first.</summary>
    public static Command CreateCommand()
    {
        var folder = new Argument<string>("FOLDER");
        var database = new Option<string?>("--database");
        var redis = new Option<string?>("--redis");
        var command = new Command(kVerb) { folder, database, redis };
        command.Hidden = true;
        command.SetAction(
            async (parsed, _) =>
            {
                await using var host = await BackendHost.StartAsync(
                    new BackendOptions
                    {
                        DataFolder = parsed.GetRequiredValue(folder),
                        Database = parsed.GetValue(database),
                        Redis = parsed.GetValue(redis),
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
