using System.CommandLine;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// Whether more servers on one PostgreSQL database carry more: the same players on 1, 2 and 3 servers in one run, each
/// server on processors of its own as if on a machine of its own, and the players, PostgreSQL and Redis on others. The
/// last server count ends with SIGKILL to every server under load, and a fresh host then looks for every acknowledged
/// write.
/// </summary>
static class Scaling
{
    static readonly int[] kServerCounts = [1, 2, 3];

    /// <summary>Enough for one server to be held by its processors rather than by the database.</summary>
    const int kCoresPerServer = 3;

    /// <summary>
    /// Each server's own, the server's default, as on a machine of its own: a budget shared among them would keep the
    /// database's transactions at once the same whatever the number of servers.
    /// </summary>
    const int kConnectionsPerServer = 16;

    public static readonly Option<bool> Enabled = new("--scaling")
    {
        Description =
            "With postgres: 1, 2 and 3 servers in one run, each on processors of its own; prints how each carried.",
    };

    public static readonly Option<int> Rounds = new("--rounds")
    {
        Description = "With --scaling: how many times to run 1, 2 and 3 servers in turn; the medians are printed.",
        DefaultValueFactory = _ => 1,
    };

    /// <summary>What one number of servers carried, and what each part used meanwhile.</summary>
    sealed record Measured(
        double RequestsPerSecond,
        double P99Ms,
        double[] ServerCores,
        double PlayerCores,
        double PostgresCores,
        double RedisCores,
        Dictionary<string, double> Connections
    );

    /// <param name="coresPerServer">0 for the default.</param>
    public static async Task<int> RunAsync(LoadCommand.LoadRun run, int coresPerServer, int sharedCores, int rounds)
    {
        var perServer = coresPerServer > 0 ? coresPerServer : kCoresPerServer;
        var allowed = CoreLayout.Allowed();
        var layout = CoreLayout.Split(allowed, sharedCores, perServer, kServerCounts[^1])
            ?? throw new DriverFault(
                $"{allowed.Length} processors are too few for {kServerCounts[^1]} blocks of {perServer}."
            );
        // Before the services start, which take the same processors.
        layout.KeepToShared();
        using var services = LocalServices.Start();
        var options = new BackendOptions
        {
            DataFolder = run.Folder,
            Database = services.Postgres,
            Log = Console.Error.WriteLine,
        };
        var players = await LoadCommand.SignUpAsync(run, options);

        var measured = kServerCounts.ToDictionary(count => count, _ => new List<Measured>());
        var errors = 0;
        for (var round = 0; round < Math.Max(1, rounds); round++)
            foreach (var count in kServerCounts)
            {
                var isLast = round == Math.Max(1, rounds) - 1 && count == kServerCounts[^1];
                var tally = new LoadTally();
                measured[count]
                    .Add(
                        await MeasureAsync(
                            run,
                            services,
                            players,
                            tally,
                            [.. layout.Servers.Take(count).Select(CoreLayout.Name)],
                            $"{round}-{count}",
                            isKilled: isLast
                        )
                    );
                errors += tally.Errors;
                Console.Error.WriteLine(
                    $"{count} servers: {measured[count][^1].RequestsPerSecond:0} requests a second, {tally.Errors} errors."
                );
            }

        var lostWrites = await LoadCommand.CountLostWritesAsync(players, options);
        // On the connections of the most servers.
        var bare = BareTransactions.PerSecond(
            services.Postgres,
            kConnectionsPerServer * kServerCounts[^1],
            run.Duration / 3
        );
        var medians = kServerCounts.Select(count => Median(measured[count])).ToArray();
        var rates = medians.Select(median => median.RequestsPerSecond).ToArray();
        var (ratio2, ratio3) = (Math.Round(rates[1] / rates[0], 2), Math.Round(rates[2] / rates[0], 2));
        Console.WriteLine(
            $"Two servers carried {ratio2:0.00} of one, three {ratio3:0.00}; the most was {rates.Max() / bare:0.00} of the bare rate, {LoadCommand.kLeastShareOfBareShared} is required."
        );
        return Report.Print(
            new
            {
                servers = kServerCounts,
                requestsPerSecond = rates.Select(rate => Math.Round(rate)),
                ratio2,
                ratio3,
                bareCommitsPerSecond = Math.Round(bare),
                errors,
                lostWrites,
                p99Ms = medians.Select(median => median.P99Ms),
                rounds = Math.Max(1, rounds),
                connectionsPerServer = kConnectionsPerServer,
                cores = new
                {
                    shared = CoreLayout.Name(layout.Shared),
                    servers = layout.Servers.Select(CoreLayout.Name),
                },
                // Processors kept busy while each count was measured, and the states of the database's connections.
                used = medians.Select(median => new
                {
                    servers = median.ServerCores,
                    players = median.PlayerCores,
                    postgres = median.PostgresCores,
                    redis = median.RedisCores,
                    connections = median.Connections,
                }),
            },
            isSound: errors == 0 && lostWrites == 0 && rates.Max() >= LoadCommand.kLeastShareOfBareShared * bare
        );
    }

    /// <param name="isKilled">Whether to end with SIGKILL to every server under load, rather than letting players stop.</param>
    static async Task<Measured> MeasureAsync(
        LoadCommand.LoadRun run,
        LocalServices services,
        LoadPlayer[] players,
        LoadTally tally,
        string[] cores,
        string name,
        bool isKilled
    )
    {
        var servers = cores
            .Select(
                (block, index) =>
                    new ServerProcess(
                        Path.Combine(run.Folder, $"server-{name}-{index}"),
                        services.Postgres + $";Maximum Pool Size={kConnectionsPerServer}",
                        services.Redis,
                        block
                    )
            )
            .ToArray();
        try
        {
            await Task.WhenAll(
                players.Select(
                    (player, index) =>
                        player.LogInAsync(servers[index % servers.Length].Address, index % servers.Length)
                )
            );
            var playing = Task.WhenAll(
                players.Select(player => player.PlayAsync(tally, _ => tally.Phase == LoadPhase.Killed, _ => null))
            );

            // Started when measuring starts, after the warm-up.
            ProcessorTime[] serverTime = [];
            ProcessorTime? playerTime = null,
                postgresTime = null,
                redisTime = null;
            ConnectionStates? states = null;
            void StartSampling()
            {
                serverTime = [.. servers.Select(server => new ProcessorTime(() => [server.Id]))];
                playerTime = new ProcessorTime(() => [Environment.ProcessId]);
                postgresTime = new ProcessorTime(services.PostgresProcesses);
                redisTime = new ProcessorTime(() => [services.RedisProcess]);
                states = new ConnectionStates(services.Postgres);
            }
            var measured = await LoadCommand.MeasureAsync(tally, run.Duration, StartSampling);
            tally.Phase = LoadPhase.Settling;
            var used = (
                Servers: serverTime.Select(time => time.Busy()).ToArray(),
                Players: playerTime!.Busy(),
                Postgres: postgresTime!.Busy(),
                Redis: redisTime!.Busy()
            );
            var connectionStates = await states!.StopAsync();
            await states.DisposeAsync();

            if (isKilled)
            {
                tally.Phase = LoadPhase.Killed;
                foreach (var server in servers)
                    server.Kill();
            }
            else
                tally.Phase = LoadPhase.Done;
            await playing;
            tally.Phase = LoadPhase.Done;
            return new Measured(
                tally.Answered / measured.TotalSeconds,
                Math.Round(tally.Percentile(0.99).TotalMilliseconds, 1),
                used.Servers,
                used.Players,
                used.Postgres,
                used.Redis,
                connectionStates
            );
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
        }
    }

    static Measured Median(List<Measured> rounds) =>
        rounds.OrderBy(round => round.RequestsPerSecond).ElementAt(rounds.Count / 2);
}
