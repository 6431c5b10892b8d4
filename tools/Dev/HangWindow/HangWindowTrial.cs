using System.Diagnostics;
using System.Text.RegularExpressions;
using Npgsql;
using SkiaSharp;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// The real game in its window, through nginx as docs/server.md shows it, on one of two servers that share PostgreSQL
/// and Redis, with players beside it. The server that holds the game is stopped for a minute while the player hires
/// miners with cash; what the window shows is filmed, the game's log says when each answer came, and the database
/// what was done.
/// </summary>
sealed partial class HangWindowTrial(string shots, TextWriter output)
{
    static readonly TimeSpan kHangLength = TimeSpan.FromSeconds(60);

    /// <summary>When, after the stop, the player hires a second time: long after the game has found the other server.</summary>
    static readonly TimeSpan kSecondHireAt = TimeSpan.FromSeconds(20);

    /// <summary>Players of the load beside the game, on each server, straight to it.</summary>
    const int kLoadPlayersPerServer = 20;

    const string kName = "Hanger";

    static readonly TimeSpan kShotEvery = TimeSpan.FromSeconds(1);

    [GeneratedRegex(@"^(?<at>\d\d:\d\d:\d\d\.\d+) \w+: ReqHireMiner was answered after (?<after>[\d.]+) s")]
    private static partial Regex SlowHire();

    public sealed record Figures(
        int StoppedServer,
        double? FirstHireSeconds,
        double? HireAtStopSeconds,
        double? SecondHireSeconds,
        double? HireAtStopLoggedSeconds,
        int CashHiresShown,
        int CashHiresStored,
        int HiresStored,
        int AnswersCommittedDuringStop,
        int FailuresTold,
        bool StopLogged,
        long LoadAnswered
    );

    public async Task<Figures> RunAsync()
    {
        Directory.CreateDirectory(shots);
        var folder = Directory.CreateTempSubdirectory("velquin-hang-").FullName;
        try
        {
            return await RunInAsync(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    async Task<Figures> RunInAsync(string folder)
    {
        var screens = HireScreens.Learn(Path.Combine(folder, "learn"));
        using var services = LocalServices.Start();
        var database = services.Postgres;
        var servers = Enumerable
            .Range(0, 2)
            .Select(index => new ServerProcess(
                Path.Combine(folder, $"server-{index}"),
                database,
                services.Redis,
                limits: true,
                readyPlayers: true
            ))
            .ToArray();
        try
        {
            var port = Proxy.FreePort();
            services.StartProxy(at => Proxy.Configuration(at, port, servers.Select(server => server.Address)));
            var proxy = new Uri($"http://127.0.0.1:{port}");

            using var display = new VirtualDisplay();
            var gameFolder = Path.Combine(folder, "game");
            using var window = new GameProcess(
                display,
                ["--data-dir", gameFolder, "--server", proxy.ToString(), "--scene", SceneName.kTitle]
            );
            screens.SignUp(window, kName);
            var log = new GameLog(Path.Combine(gameFolder, "log.txt"));

            // Players beside the game, each on a server of its own choosing, as from other proxies.
            var run = new LoadCommand.LoadRun(Path.Combine(folder, "load"), 2 * kLoadPlayersPerServer, TimeSpan.Zero);
            var players = await LoadCommand.SignUpAsync(
                run,
                new BackendOptions
                {
                    DataFolder = run.Folder,
                    Database = database,
                    Log = Console.Error.WriteLine,
                }
            );
            // From addresses of their own, as the servers limit what one address may do.
            foreach (var (index, player) in players.Index())
                player.From = System.Net.IPAddress.Parse($"127.0.2.{1 + index}");
            await Task.WhenAll(
                players.Select((player, index) => player.LogInAsync(servers[index % 2].Address, index % 2))
            );
            Console.Error.WriteLine($"{players.Length} players play beside the game.");
            var tally = new LoadTally { Phase = LoadPhase.Measuring };
            // Players of the stopped server wait for it, as nothing but nginx would take them elsewhere.
            var playing = Task.WhenAll(players.Select(player => player.PlayAsync(tally, _ => false, _ => null)));

            var firstHire = screens.Hire(window, spot: 0, offer: HireScreens.kFreeOffer, before: () => { });
            Shot(window, "before-stop");
            var film = new Film(window, shots);
            var stopped = -1;

            Stopwatch? sinceStop = null;
            var stoppedAt = DateTime.UtcNow;
            var hireAtStop = screens.Hire(window, spot: 1, offer: HireScreens.kCashOffer, before: () =>
            {
                stopped = GameServer(servers);
                output.WriteLine($"The game plays on server {stopped}, on port {servers[stopped].Address.Port}.");
                servers[stopped].Stop();
                stoppedAt = DateTime.UtcNow;
                sinceStop = Stopwatch.StartNew();
                film.Start(sinceStop);
            });
            output.WriteLine($"The hire sent as the server stopped was shown done after {hireAtStop:0.00} s.");
            while (sinceStop!.Elapsed < kSecondHireAt)
                await Task.Delay(100);
            var secondHire = screens.Hire(window, spot: 2, offer: HireScreens.kCashOffer, before: () => { });
            output.WriteLine(
                $"A hire {kSecondHireAt.TotalSeconds} s into the stop was shown done after {secondHire:0.00} s."
            );
            while (sinceStop.Elapsed < kHangLength)
                await Task.Delay(100);
            servers[stopped].Continue();
            var wokeAt = DateTime.UtcNow;
            film.Mark("woken");
            await Task.Delay(TimeSpan.FromSeconds(5));
            await film.StopAsync();
            Shot(window, "after-wake");
            File.Copy(Path.Combine(gameFolder, "log.txt"), Path.Combine(shots, "game-log.txt"), overwrite: true);

            tally.Phase = LoadPhase.Done;
            await playing;
            var stopLogged = servers[stopped].Log.Any(line => line.Contains("did not run for"));
            foreach (var line in servers[stopped].Log.Where(line => line.Contains("did not run for")))
                output.WriteLine($"Server {stopped} logged: {line}");

            var (cashHires, hires, duringStop) = await ReadStoredAsync(database, stoppedAt, wokeAt);
            var loggedAtStop = log.HireAnswers().Where(hire => hire.At >= stoppedAt).Select(hire => hire.After);
            return new Figures(
                stopped,
                Round(firstHire),
                Round(hireAtStop),
                Round(secondHire),
                loggedAtStop.Cast<double?>().FirstOrDefault(),
                CashHiresShown: new[] { hireAtStop, secondHire }.Count(seconds => seconds != null),
                cashHires,
                hires,
                duringStop,
                log.FailuresTold(),
                stopLogged,
                tally.Answered
            );
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
        }
    }

    static double? Round(double? seconds) => seconds is { } value ? Math.Round(value, 2) : null;

    void Shot(GameProcess window, string name)
    {
        using var picture = window.Grab();
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(shots, $"{name}.png"), data.ToArray());
    }

    /// <summary>The server to which nginx passes the game's hub connection: only the game goes through nginx.</summary>
    static int GameServer(ServerProcess[] servers)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(10); Thread.Sleep(200))
        {
            var held = servers.Select(server => NginxConnections(server.Address.Port)).ToArray();
            Console.Error.WriteLine($"nginx holds {string.Join(" and ", held)} connections to the servers.");
            if (held.Count(count => count > 0) == 1)
                return Array.FindIndex(held, count => count > 0);
        }
        throw new DriverFault("nginx does not hold the game's connection to one server alone.");
    }

    static int NginxConnections(int port)
    {
        using var ss = Process.Start(
            new ProcessStartInfo("ss", ["-Htnp", "state", "established", "dport", $"= :{port}"])
            {
                RedirectStandardOutput = true,
            }
        )!;
        var lines = ss.StandardOutput.ReadToEnd().Split('\n');
        ss.WaitForExit();
        return lines.Count(line => line.Contains("\"nginx\""));
    }

    /// <returns>
    /// The game's player's hires with cash and in all, as stored, and its kept answers committed while its server was
    /// stopped, which the other server alone can have made.
    /// </returns>
    static async Task<(int CashHires, int Hires, int DuringStop)> ReadStoredAsync(
        string database,
        DateTime stoppedAt,
        DateTime wokeAt
    )
    {
        await using var connection = new NpgsqlConnection(database);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(
            """
            SELECT (s.json::jsonb #>> '{Statistics,MINER_COOKIE_HIRE_COUNT}')::int,
                   (s.json::jsonb #>> '{Statistics,MINER_HIRE_COUNT}')::int,
                   (SELECT count(*) FROM answers a WHERE a.player_id = p.id AND a.answered BETWEEN $1 AND $2)::int
            FROM players p JOIN states s ON s.player_id = p.id WHERE p.name = $3
            """,
            connection
        );
        command.Parameters.AddWithValue(new DateTimeOffset(stoppedAt).ToUnixTimeMilliseconds());
        command.Parameters.AddWithValue(new DateTimeOffset(wokeAt).ToUnixTimeMilliseconds());
        command.Parameters.AddWithValue(kName);
        await using var rows = await command.ExecuteReaderAsync();
        if (!await rows.ReadAsync())
            throw new DriverFault($"The database holds no player named {kName}.");
        int Read(int column) => rows.IsDBNull(column) ? 0 : rows.GetInt32(column);
        return (Read(0), Read(1), Read(2));
    }

    /// <summary>The game's log, which it writes as it goes.</summary>
    sealed class GameLog(string path)
    {
        string[] Lines()
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(stream).ReadToEnd().Split('\n');
        }

        /// <summary>Hires whose answer took over a second: when it came, and after how long.</summary>
        public IEnumerable<(DateTime At, double After)> HireAnswers() =>
            Lines()
                .Select(line => SlowHire().Match(line))
                .Where(match => match.Success)
                .Select(match =>
                    (
                        DateTime.UtcNow.Date + TimeSpan.Parse(match.Groups["at"].Value),
                        double.Parse(match.Groups["after"].Value, System.Globalization.CultureInfo.InvariantCulture)
                    )
                )
                .ToList();

        /// <summary>Requests that the game gave up on, as it then tells the player.</summary>
        public int FailuresTold() => Lines().Count(line => line.Contains("had no answer within"));
    }

    /// <summary>Pictures of the window, one a second, named by the seconds since the stop.</summary>
    sealed class Film(GameProcess window, string folder)
    {
        readonly CancellationTokenSource m_stop = new();
        Task? m_filming;
        Stopwatch? m_clock;

        public void Start(Stopwatch clock)
        {
            m_clock = clock;
            m_filming = Task.Run(async () =>
            {
                using var timer = new PeriodicTimer(kShotEvery);
                do Take($"stop+{m_clock.Elapsed.TotalSeconds:00}s");
                while (
                    await timer
                        .WaitForNextTickAsync(m_stop.Token)
                        .AsTask()
                        .ContinueWith(done => !done.IsCanceled && done.Result)
                );
            });
        }

        public void Mark(string name) => Take($"stop+{m_clock!.Elapsed.TotalSeconds:00}s-{name}");

        public async Task StopAsync()
        {
            await m_stop.CancelAsync();
            if (m_filming != null)
                await m_filming;
        }

        void Take(string name)
        {
            using var picture = window.Grab();
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            lock (this)
                File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), data.ToArray());
        }
    }
}
