using System.CommandLine;
using System.Diagnostics;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>Measures the backend under many players, then kills a server in mid-flight and counts what it lost.</summary>
public static class LoadCommand
{
    /// <summary>Of the bare rate, for one server on SQLite, with request ids as the game sends them.</summary>
    const double kLeastShareOfBare = 0.5;

    /// <summary>The rate with request ids over the same run's rate without: kept answers may cost this much.</summary>
    internal const double kLeastWithIdsRatio = 0.9;

    /// <summary>
    /// Of PostgreSQL's transactions while measured: conflicts between players who share nothing are the engine's
    /// guesses, and more mean that transactions read more than their own player's rows.
    /// </summary>
    internal const double kMostRolledBackPercent = 5;

    /// <summary>
    /// The measure is cut into slices, with ids and without in turn, so that both meet the same machine and the same
    /// world; the players pass the kept answers' bound in the first.
    /// </summary>
    static readonly TimeSpan kSlice = TimeSpan.FromSeconds(15);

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
        var seconds = new Option<int?>("--seconds")
        {
            Description =
                "How long to measure: by default 90, for players to pass the bound of their kept answers; 15 with --fault or --scaling.",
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
        var soak = new Option<int?>("--soak")
        {
            Description =
                $"Instead: drive the servers as the game does for this many minutes (at least {Soak.kLeastMinutes}), and tell whether they stay as fast and as small.",
        };
        var command = new Command("load", "Measure the backend under load, and check that a kill loses nothing.")
        {
            players,
            soak,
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
                    TimeSpan.FromSeconds(
                        parsed.GetValue(seconds)
                            ?? (parsed.GetValue(fault) != null || parsed.GetValue(Scaling.Enabled) ? 15 : 90)
                    )
                );
                try
                {
                    if (parsed.GetValue(soak) is { } minutes)
                    {
                        if (parsed.GetValue(database) == "sqlite")
                            return await Soak.RunAsync(run, minutes, null, 1, 0);
                        using var soakServices = LocalServices.Start();
                        return await Soak.RunAsync(
                            run,
                            minutes,
                            soakServices,
                            Math.Max(1, parsed.GetValue(instances)),
                            parsed.GetValue(connections)
                        );
                    }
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
        IdSlices slices;
        using (var server = new ServerProcess(run.Folder))
        {
            await Task.WhenAll(players.Select(player => player.LogInAsync(server.Address, 0)));
            var playing = Task.WhenAll(
                players.Select(player => player.PlayAsync(tally, _ => tally.Phase == LoadPhase.Killed, _ => null))
            );
            slices = await MeasureSlicesAsync(
                tally,
                run.Duration,
                null,
                null,
                ("the server's processors", () => [server.Id]),
                // The one thread that runs every transaction, which limits the rate.
                ("its writer's", () => ProcessorTime.ThreadsNamed(server.Id, "Database")),
                ("the players'", () => [Environment.ProcessId])
            );
            tally.Phase = LoadPhase.Killed;
            server.Kill();
            await playing;
        }

        var lostWrites = await CountLostWritesAsync(players, options);
        var bare = BareCommits.PerSecond(run.Folder, kSlice);
        var rate = slices.WithIds;
        Console.WriteLine(
            $"{run.PlayerCount} players reached {rate / bare:0.00} of the bare rate with request ids; {kLeastShareOfBare} is required."
        );
        return Report.Print(
            new
            {
                instances = 1,
                requestsPerSecond = Math.Round(rate),
                requestsPerSecondWithoutIds = Math.Round(slices.WithoutIds),
                withIdsRatio = slices.Ratio,
                bareCommitsPerSecond = Math.Round(bare),
                p99Ms = Math.Round(tally.Percentile(0.99).TotalMilliseconds, 1),
                errors = tally.Errors,
                lostWrites,
            },
            isSound: tally.Errors == 0
                && lostWrites == 0
                && rate >= kLeastShareOfBare * bare
                && slices.Ratio >= kLeastWithIdsRatio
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
        IdSlices slices;
        var rollbacks = new Rollbacks(services.Postgres);
        var rolledBackPercent = 0.0;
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
            slices = await MeasureSlicesAsync(
                tally,
                run.Duration,
                rollbacks.Restart,
                services.Postgres,
                ("the servers' processors", () => servers.Select(server => server.Id)),
                ("PostgreSQL's", services.PostgresProcesses)
            );
            rolledBackPercent = rollbacks.Percent();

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
            kSlice
        );
        var rate = slices.WithIds;
        Console.WriteLine(
            $"{run.PlayerCount} players on {instanceCount} servers reached {rate / bare:0.00} of the bare rate; {kLeastShareOfBareShared} is required."
        );
        return Report.Print(
            new
            {
                instances = instanceCount,
                requestsPerSecond = Math.Round(rate),
                requestsPerSecondWithoutIds = Math.Round(slices.WithoutIds),
                withIdsRatio = slices.Ratio,
                rolledBackPercent,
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
            isSound: tally.Errors == 0
                && lostWrites == 0
                && rate >= kLeastShareOfBareShared * bare
                && slices.Ratio >= kLeastWithIdsRatio
                && rolledBackPercent < kMostRolledBackPercent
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

    /// <param name="seasoned">Whether the players begin as players who have drawn in the boutique for long.</param>
    internal static async Task<LoadPlayer[]> SignUpAsync(LoadRun run, BackendOptions options, bool seasoned = false)
    {
        var players = Enumerable.Range(0, run.PlayerCount).Select(number => new LoadPlayer(number)).ToArray();
        await using var host = await BackendHost.StartAsync(options);
        await Task.WhenAll(players.Select(player => player.SignUpAsync(host, seasoned)));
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

    /// <summary>Requests a second of the slices with ids, and of those without.</summary>
    internal sealed record IdSlices(double WithIds, double WithoutIds)
    {
        public double Ratio => WithoutIds > 0 ? Math.Round(WithIds / WithoutIds, 2) : 0;
    }

    /// <summary>
    /// As <see cref="MeasureAsync"/>, in slices with ids and without in turn, the first with, after a slice with ids
    /// that is shown but not counted: the runtime still compiles the servers' code through the first seconds of play,
    /// the players write their first scores and board entries, and each fills its kept answers up to their bound from
    /// none, which a world that runs never meets again. In the first slice it fell on those with ids alone.
    /// </summary>
    /// <param name="parts">
    /// Processes whose processor time each slice shows for each request, by name: what a request with an id costs beside
    /// one without.
    /// </param>
    /// <param name="postgres">
    /// On PostgreSQL, its connection string: each slice shows its own share rolled back, and the log's records for each
    /// request.
    /// </param>
    internal static async Task<IdSlices> MeasureSlicesAsync(
        LoadTally tally,
        TimeSpan duration,
        Action? measuring = null,
        string? postgres = null,
        params (string Name, Func<IEnumerable<int>> Processes)[] parts
    )
    {
        await Task.Delay(kWarmUp);
        tally.Phase = LoadPhase.Measuring;
        var (answered, seconds) = (new double[2], new double[2]);
        var count = Math.Max(2, (int)Math.Round(duration / kSlice));
        for (var slice = -1; slice < count; slice++)
        {
            if (slice == 0)
                measuring?.Invoke();
            var withIds = slice < 0 || slice % 2 == 0;
            tally.SendsIds = withIds;
            var (watch, before) = (Stopwatch.StartNew(), tally.Answered);
            var busy = parts.Select(part => new ProcessorTime(part.Processes)).ToArray();
            var rolledBack = postgres == null ? null : new Rollbacks(postgres);
            var logged = postgres == null ? null : new LogRecords(postgres);
            await Task.Delay(duration / count);
            var (sliceAnswered, sliceSeconds) = (tally.Answered - before, watch.Elapsed.TotalSeconds);
            if (slice >= 0)
            {
                answered[withIds ? 0 : 1] += sliceAnswered;
                seconds[withIds ? 0 : 1] += sliceSeconds;
            }
            var costs = parts.Zip(busy, (part, time) =>
                $"{time.Busy() * 1000 * sliceSeconds / Math.Max(1, sliceAnswered):0.00} ms of {part.Name}"
            );
            Console.Error.WriteLine(
                $"{(slice < 0 ? "Not counted, with ids" : withIds ? "With ids" : "Without ids")}: {sliceAnswered / sliceSeconds:0} requests a second"
                    + (parts.Length == 0 ? "" : $", {string.Join(", ", costs)} for each")
                    + (rolledBack == null ? "" : $", {rolledBack.Percent()} % rolled back")
                    + (
                        logged == null
                            ? ""
                            : $", {(double)logged.Since() / Math.Max(1, sliceAnswered):0.0} log records for each"
                    )
            );
        }
        tally.SendsIds = true;
        return new IdSlices(answered[0] / Math.Max(1e-9, seconds[0]), answered[1] / Math.Max(1e-9, seconds[1]));
    }

    internal static async Task<long> CountLostWritesAsync(LoadPlayer[] players, BackendOptions options)
    {
        await using var host = await BackendHost.StartAsync(options);
        return (await Task.WhenAll(players.Select(player => player.CountLostWritesAsync(host.Address)))).Sum();
    }
}
