using System.CommandLine;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// Whether more servers on one PostgreSQL database carry more: the same players on 1, 2 and 3 servers in one run, each
/// server on processors of its own as if on a machine of its own, and the players, PostgreSQL and Redis on others.
/// Rounds run the counts forwards and backwards in turn, and the bare rate is measured before the first count and after
/// each, so that a machine that grows busier or quieter over the run weighs on every count alike, and each count is
/// set against the bare rate of its own time. The last measure ends with SIGKILL to every server under load, and a
/// fresh host then looks for every acknowledged write.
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
        Description =
            "With --scaling: how many times to run 1, 2 and 3 servers, then 3, 2 and 1, in turn; the medians are printed.",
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
        // Each count's rate as a share of the bare rate around it, and the ratios of two and three servers to one
        // within each round.
        var shares = kServerCounts.ToDictionary(count => count, _ => new List<double>());
        var (ratios2, ratios3) = (new List<double>(), new List<double>());
        // On the connections of the most servers.
        double Bare() =>
            BareTransactions.PerSecond(services.Postgres, kConnectionsPerServer * kServerCounts[^1], run.Duration / 3);
        List<double> bares = [Bare()];
        List<int[]> orders = [];
        var errors = 0;
        rounds = Math.Max(1, rounds);
        for (var round = 0; round < rounds; round++)
        {
            int[] order = round % 2 == 0 ? kServerCounts : [.. kServerCounts.Reverse()];
            orders.Add(order);
            foreach (var (step, count) in order.Index())
            {
                var isLast = round == rounds - 1 && step == order.Length - 1;
                var tally = new LoadTally();
                var result = await MeasureAsync(
                    run,
                    services,
                    players,
                    tally,
                    [.. layout.Servers.Take(count).Select(CoreLayout.Name)],
                    $"{round}-{count}",
                    isKilled: isLast
                );
                measured[count].Add(result);
                bares.Add(Bare());
                shares[count].Add(result.RequestsPerSecond / ((bares[^2] + bares[^1]) / 2));
                errors += tally.Errors;
                Console.Error.WriteLine(
                    $"{count} servers: {result.RequestsPerSecond:0} requests a second, {tally.Errors} errors; bare rate {bares[^1]:0} after."
                );
            }
            double Rate(int count) => measured[count][^1].RequestsPerSecond;
            ratios2.Add(Rate(2) / Rate(1));
            ratios3.Add(Rate(3) / Rate(1));
        }

        var lostWrites = await LoadCommand.CountLostWritesAsync(players, options);
        var medians = kServerCounts.Select(count => Median(measured[count])).ToArray();
        var rates = medians.Select(median => median.RequestsPerSecond).ToArray();
        var (ratio2, ratio3) = (Math.Round(Median(ratios2), 2), Math.Round(Median(ratios3), 2));
        var mostShare = kServerCounts.Max(count => Median(shares[count]));
        Console.WriteLine(
            $"Two servers carried {ratio2:0.00} of one, three {ratio3:0.00}; the most was {mostShare:0.00} of the bare rate, {LoadCommand.kLeastShareOfBareShared} is required."
        );
        return Report.Print(
            new
            {
                servers = kServerCounts,
                requestsPerSecond = rates.Select(rate => Math.Round(rate)),
                ratio2,
                ratio3,
                // Of each round, and the medians above.
                ratios2 = ratios2.Select(ratio => Math.Round(ratio, 2)),
                ratios3 = ratios3.Select(ratio => Math.Round(ratio, 2)),
                orders,
                bareCommitsPerSecond = Math.Round(Median(bares)),
                bareSamples = bares.Select(bare => Math.Round(bare)),
                shareOfBare = kServerCounts.Select(count => Math.Round(Median(shares[count]), 2)),
                errors,
                lostWrites,
                p99Ms = medians.Select(median => median.P99Ms),
                rounds,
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
            isSound: errors == 0 && lostWrites == 0 && mostShare >= LoadCommand.kLeastShareOfBareShared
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

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1
            ? sorted[sorted.Length / 2]
            : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
