using System.CommandLine;
using System.Diagnostics;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>Measures the backend under many players, then kills a server in mid-flight and counts what it lost.</summary>
public static class LoadCommand
{
    const double kLeastShareOfBare = 0.4;

    /// <summary>
    /// Of the bare rate on as many connections, for servers that share PostgreSQL: the bare transaction is the common
    /// request's without its work, and requests that touch boards send more statements.
    /// </summary>
    internal const double kLeastShareOfBareShared = 0.4;

    /// <summary>Not measured: the runtime is still compiling.</summary>
    internal static readonly TimeSpan kWarmUp = TimeSpan.FromSeconds(5);

    /// <summary>How long pushes on their way may take to arrive before a server is killed.</summary>
    internal static readonly TimeSpan kPushPatience = TimeSpan.FromSeconds(10);

    public static Command Create()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 200 };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long to measure.",
            DefaultValueFactory = _ => 15,
        };
        var database = new Option<string>("--database")
        {
            Description = "sqlite: one server on its file. postgres: servers that share a database and Redis.",
            DefaultValueFactory = _ => "sqlite",
        };
        database.AcceptOnlyFromAmong("sqlite", "postgres");
        var instances = new Option<int>("--instances")
        {
            Description = "How many servers, with postgres.",
            DefaultValueFactory = _ => 2,
        };
        var coresPerServer = new Option<int>("--cores-per-server")
        {
            Description =
                "Keeps each server on processors of its own, as on a machine of its own, after the shared ones. 0, the default, "
                + "lets all share: the harder test for several servers, which one server alone does not fill.",
        };
        var sharedCores = new Option<int>("--shared-cores")
        {
            Description =
                "With --cores-per-server: the processors of the players, PostgreSQL and Redis, the first that this process may use.",
            DefaultValueFactory = _ => 4,
        };
        var connections = new Option<int>("--connections")
        {
            Description =
                "The PostgreSQL connections of all servers together, shared out equally: one machine's budget.",
            DefaultValueFactory = _ => 16,
        };
        var fault = new Option<Fault?>("--fault")
        {
            Description =
                "With postgres: two servers behind nginx, and halfway this fault for 20 s; hang stops a server, kill kills it.",
        };
        var command = new Command("load", "Measure the backend under load, and check that a kill loses nothing.")
        {
            players,
            fault,
            seconds,
            database,
            instances,
            connections,
            coresPerServer,
            sharedCores,
            Scaling.Enabled,
            Scaling.Rounds,
            ServerProcess.CreateCommand(),
        };
        command.SetAction(
            async (parsed, _) =>
            {
                var folder = Directory.CreateTempSubdirectory("velquin-load-");
                var run = new LoadRun(
                    folder.FullName,
                    parsed.GetValue(players),
                    TimeSpan.FromSeconds(parsed.GetValue(seconds))
                );
                try
                {
                    if (parsed.GetValue(database) == "sqlite")
                        return parsed.GetValue(fault) == null
                            ? await RunAsync(run)
                            : throw new DriverFault("--fault needs --database postgres.");
                    if (parsed.GetValue(Scaling.Enabled))
                        return await Scaling.RunAsync(
                            run,
                            parsed.GetValue(coresPerServer),
                            parsed.GetValue(sharedCores),
                            parsed.GetValue(Scaling.Rounds)
                        );
                    var count = Math.Max(1, parsed.GetValue(instances));
                    var layout = parsed.GetValue(coresPerServer) is > 0 and var perServer
                        ? CoreLayout.Split(CoreLayout.Allowed(), parsed.GetValue(sharedCores), perServer, count)
                            ?? throw new DriverFault(
                                $"{CoreLayout.Allowed().Length} processors are too few for those blocks."
                            )
                        : null;
                    // Before the services start, which take the same processors.
                    layout?.KeepToShared();
                    using var services = LocalServices.Start();
                    if (parsed.GetValue(fault) is { } chosen)
                        return await Faults.RunAsync(run, services, parsed.GetValue(connections), chosen);
                    return await RunSharedAsync(run, services, count, parsed.GetValue(connections), layout);
                }
                finally
                {
                    folder.Delete(recursive: true);
                }
            }
        );
        return command;
    }

    internal sealed record LoadRun(string Folder, int PlayerCount, TimeSpan Duration);

    /// <summary>One server on SQLite, killed at the end.</summary>
    static async Task<int> RunAsync(LoadRun run)
    {
        var options = new BackendOptions { DataFolder = run.Folder, Log = Console.Error.WriteLine };
        var players = await SignUpAsync(run, options);

        var tally = new LoadTally();
        TimeSpan measured;
        using (var server = new ServerProcess(run.Folder))
        {
            await Task.WhenAll(players.Select(player => player.LogInAsync(server.Address, 0)));
            var playing = Task.WhenAll(
                players.Select(player => player.PlayAsync(tally, _ => tally.Phase == LoadPhase.Killed, _ => null))
            );
            measured = await MeasureAsync(tally, run.Duration);
            tally.Phase = LoadPhase.Killed;
            server.Kill();
            await playing;
        }

        var lostWrites = await CountLostWritesAsync(players, options);
        var bare = BareCommits.PerSecond(run.Folder, run.Duration / 3);
        var rate = tally.Answered / measured.TotalSeconds;
        Console.WriteLine(
            $"{run.PlayerCount} players reached {rate / bare:0.00} of the bare rate; {kLeastShareOfBare} is required."
        );
        return Report.Print(
            new
            {
                instances = 1,
                requestsPerSecond = Math.Round(rate),
                bareCommitsPerSecond = Math.Round(bare),
                p99Ms = Math.Round(tally.Percentile(0.99).TotalMilliseconds, 1),
                errors = tally.Errors,
                lostWrites,
            },
            isSound: tally.Errors == 0 && lostWrites == 0 && rate >= kLeastShareOfBare * bare
        );
    }

    /// <summary>
    /// Several servers on one PostgreSQL database, joined through Redis. Each player invites the next, who is on
    /// another server when there are several. Halfway the first server is killed, and its players resume on the others.
    /// </summary>
    static async Task<int> RunSharedAsync(
        LoadRun run,
        LocalServices services,
        int instanceCount,
        int connections,
        CoreLayout? layout
    )
    {
        var options = new BackendOptions
        {
            DataFolder = run.Folder,
            Database = services.Postgres,
            Log = Console.Error.WriteLine,
        };
        var players = await SignUpAsync(run, options);
        var tally = new LoadTally();
        var invitations = new Invitations(tally);
        foreach (var (index, player) in players.Index())
            player.Invite(players[(index + 1) % players.Length], invitations);

        var servers = Enumerable
            .Range(0, instanceCount)
            .Select(index => new ServerProcess(
                Path.Combine(run.Folder, $"server-{index}"),
                services.Postgres + $";Maximum Pool Size={Math.Max(1, connections / instanceCount)}",
                services.Redis,
                layout == null ? null : CoreLayout.Name(layout.Servers[index])
            ))
            .ToArray();
        TimeSpan measured;
        var pushesLost = 0;
        try
        {
            await Task.WhenAll(
                players.Select(
                    (player, index) => player.LogInAsync(servers[index % instanceCount].Address, index % instanceCount)
                )
            );
            var killedPlayers = players.Count(player => player.Server == 0);
            var playing = Task.WhenAll(
                players.Select(player =>
                    player.PlayAsync(tally, server => server == 0 && tally.Phase == LoadPhase.Killed, Survivor)
                )
            );
            measured = await MeasureAsync(tally, run.Duration);

            tally.Phase = LoadPhase.Settling;
            var patience = Stopwatch.StartNew();
            while (invitations.OnTheWay > 0 && patience.Elapsed < kPushPatience)
                await Task.Delay(10);
            pushesLost = invitations.OnTheWay;
            tally.Phase = LoadPhase.Killed;
            servers[0].Kill();
            await Task.Delay(run.Duration / 2);
            tally.Phase = LoadPhase.Done;
            await playing;
            if (instanceCount > 1 && tally.Resumed < killedPlayers)
                tally.AddError($"Only {tally.Resumed} of the {killedPlayers} players of the killed server resumed.");
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
        }
        for (var count = 0; count < pushesLost; count++)
            tally.AddError("An invitation never arrived.");

        var lostWrites = await CountLostWritesAsync(players, options);
        var bare = BareTransactions.PerSecond(
            services.Postgres,
            Math.Max(1, connections / instanceCount) * instanceCount,
            run.Duration / 3
        );
        var rate = tally.Answered / measured.TotalSeconds;
        Console.WriteLine(
            $"{run.PlayerCount} players on {instanceCount} servers reached {rate / bare:0.00} of the bare rate; {kLeastShareOfBareShared} is required."
        );
        return Report.Print(
            new
            {
                instances = instanceCount,
                requestsPerSecond = Math.Round(rate),
                bareCommitsPerSecond = Math.Round(bare),
                p99Ms = Math.Round(tally.Percentile(0.99).TotalMilliseconds, 1),
                crossPushes = tally.CrossPushes,
                crossPushMs99 = Math.Round(tally.PushPercentile(0.99).TotalMilliseconds, 1),
                errors = tally.Errors,
                lostWrites,
                resumed = tally.Resumed,
                cores = layout == null
                    ? null
                    : new { shared = CoreLayout.Name(layout.Shared), servers = layout.Servers.Select(CoreLayout.Name) },
            },
            isSound: tally.Errors == 0 && lostWrites == 0 && rate >= kLeastShareOfBareShared * bare
        );

        // Spread over the others.
        (Uri, int)? Survivor(int playerNumber)
        {
            if (instanceCount == 1)
                return null;
            var index = 1 + playerNumber / instanceCount % (instanceCount - 1);
            return (servers[index].Address, index);
        }
    }

    internal static async Task<LoadPlayer[]> SignUpAsync(LoadRun run, BackendOptions options)
    {
        var players = Enumerable.Range(0, run.PlayerCount).Select(number => new LoadPlayer(number)).ToArray();
        await using var host = await BackendHost.StartAsync(options);
        await Task.WhenAll(players.Select(player => player.SignUpAsync(host)));
        return players;
    }

    /// <returns>How long was measured.</returns>
    /// <param name="measuring">Called as measuring starts.</param>
    internal static async Task<TimeSpan> MeasureAsync(LoadTally tally, TimeSpan duration, Action? measuring = null)
    {
        await Task.Delay(kWarmUp);
        measuring?.Invoke();
        var watch = Stopwatch.StartNew();
        tally.Phase = LoadPhase.Measuring;
        await Task.Delay(duration);
        return watch.Elapsed;
    }

    internal static async Task<long> CountLostWritesAsync(LoadPlayer[] players, BackendOptions options)
    {
        await using var host = await BackendHost.StartAsync(options);
        return (await Task.WhenAll(players.Select(player => player.CountLostWritesAsync(host.Address)))).Sum();
    }
}
