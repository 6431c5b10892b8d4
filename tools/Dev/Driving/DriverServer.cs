using System.CommandLine;
using System.Diagnostics;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// The driver's server in a process of its own, on the driver's clock, so that its allocations, collections and threads
/// are not the game's, as a player's server is not.
/// </summary>
sealed class DriverServer : ChildProcess
{
    const string kVerb = "driver-server";
    const string kExcuse = "excuse";
    const string kExcused = "excused";

    public DriverServer(string folder, string clock, DriverOptions options, Action<string> log)
        : base(
            new ProcessStartInfo(
                "dotnet",
                [
                    typeof(DriverServer).Assembly.Location,
                    kVerb,
                    folder,
                    clock,
                    $"{options.Seed}",
                    $"{options.Rich}",
                    $"{options.Tutorial}",
                ]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )
    {
        Process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                log(text);
        };
        Process.BeginErrorReadLine();
        Address = new Uri(
            Process.StandardOutput.ReadLine() ?? throw new DriverFault("The driver's server did not start.")
        );
    }

    public Uri Address { get; }

    /// <inheritdoc cref="BackendHost.ExcuseVisitAsync"/>
    public void ExcuseVisit(string playerId)
    {
        Process.StandardInput.WriteLine($"{kExcuse} {playerId}");
        if (Process.StandardOutput.ReadLine() != kExcused)
            throw new DriverFault("The driver's server did not excuse the visit.");
    }

    /// <summary>
    /// What the second process runs. It ends with its input, and so never outlives the driver; a line of its input asks
    /// for a change that only a server can make.
    /// </summary>
    public static Command CreateCommand()
    {
        var folder = new Argument<string>("FOLDER");
        var clock = new Argument<string>("CLOCK");
        var seed = new Argument<int>("SEED");
        var rich = new Argument<bool>("RICH");
        var tutorial = new Argument<bool>("TUTORIAL");
        var command = new Command(kVerb) { folder, clock, seed, rich, tutorial };
        command.Hidden = true;
        command.SetAction(
            async (parsed, _) =>
            {
                using var time = SharedClock.Open(parsed.GetRequiredValue(clock));
                var options = new DriverOptions
                {
                    Seed = parsed.GetValue(seed),
                    Rich = parsed.GetValue(rich),
                    Tutorial = parsed.GetValue(tutorial),
                };
                await using var host = await BackendHost.StartAsync(
                    Driver.ServerOptions(options, parsed.GetRequiredValue(folder), time, Console.Error.WriteLine)
                );
                Console.WriteLine(host.Address);
                while (await Console.In.ReadLineAsync() is { } order)
                {
                    if (!order.StartsWith($"{kExcuse} ", StringComparison.Ordinal))
                        throw new InvalidOperationException($"The driver's server takes no \"{order}\".");
                    await host.ExcuseVisitAsync(order[(kExcuse.Length + 1)..]);
                    Console.WriteLine(kExcused);
                }
            }
        );
        return command;
    }
}
