using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>Measures the backend under many players, then kills it in mid-flight and counts what it lost.</summary>
public static class LoadCommand
{
    const double kLeastShareOfBare = 0.4;

    /// <summary>Not measured: the runtime is still compiling.</summary>
    static readonly TimeSpan kWarmUp = TimeSpan.FromSeconds(5);

    public static Command Create()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 200 };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long to measure.",
            DefaultValueFactory = _ => 15,
        };
        var command = new Command("load", "Measure the backend under load, and check that a kill loses nothing.")
        {
            players,
            seconds,
            ServerProcess.CreateCommand(),
        };
        command.SetAction(
            async (parsed, _) =>
            {
                var folder = Directory.CreateTempSubdirectory("velquin-load-");
                try
                {
                    return await RunAsync(
                        folder.FullName,
                        parsed.GetValue(players),
                        TimeSpan.FromSeconds(parsed.GetValue(seconds))
                    );
                }
                finally
                {
                    folder.Delete(recursive: true);
                }
            }
        );
        return command;
    }

    static async Task<int> RunAsync(string folder, int playerCount, TimeSpan duration)
    {
        var players = Enumerable.Range(0, playerCount).Select(number => new LoadPlayer(number)).ToArray();
        var options = new BackendOptions { DataFolder = folder, Log = Console.Error.WriteLine };
        await using (var host = await BackendHost.StartAsync(options))
            await Task.WhenAll(players.Select(player => player.SignUpAsync(host)));

        var tally = new LoadTally();
        TimeSpan measured;
        using (var server = new ServerProcess(folder))
        {
            await Task.WhenAll(players.Select(player => player.LogInAsync(server.Address)));
            var playing = Task.WhenAll(players.Select(player => player.PlayAsync(tally)));
            await Task.Delay(kWarmUp);
            var watch = Stopwatch.StartNew();
            tally.Phase = LoadPhase.Measuring;
            await Task.Delay(duration);
            tally.Phase = LoadPhase.Killed;
            measured = watch.Elapsed;
            server.Kill();
            await playing;
        }

        long lostWrites;
        await using (var host = await BackendHost.StartAsync(options))
            lostWrites = (
                await Task.WhenAll(players.Select(player => player.CountLostWritesAsync(host.Address)))
            ).Sum();

        var bare = BareCommits.PerSecond(folder, duration / 3);
        var rate = tally.Answered / measured.TotalSeconds;
        Console.WriteLine(
            $"{playerCount} players reached {rate / bare:0.00} of the bare rate; {kLeastShareOfBare} is required."
        );
        Console.WriteLine(
            JsonSerializer.Serialize(
                new
                {
                    requestsPerSecond = Math.Round(rate),
                    bareCommitsPerSecond = Math.Round(bare),
                    p99Ms = Math.Round(tally.Percentile(0.99).TotalMilliseconds, 1),
                    errors = tally.Errors,
                    lostWrites,
                }
            )
        );
        return tally.Errors == 0 && lostWrites == 0 && rate >= kLeastShareOfBare * bare ? 0 : 1;
    }
}
