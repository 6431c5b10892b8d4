using System.Diagnostics;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// Drives the servers as the game does for many minutes, ids on and no pause, and tells whether they stay as fast and
/// as small as they were once warm: what builds up inside a process that runs for long shows here, not in a short run.
/// </summary>
static class Soak
{
    /// <summary>The last minute's rate over the second's, the first warm one.</summary>
    const double kLeastLastMinuteRatio = 0.9;

    /// <summary>Resident memory in the last minute over the second minute's, each the median of its samples, of each process.</summary>
    const double kMostMemoryRatio = 1.2;

    /// <summary>
    /// How often resident memory is read: a collector for servers lets its heap swing by a hundred megabytes and more
    /// within seconds at thousands of requests a second, so one reading a minute tells more of when it was taken than
    /// of what builds up.
    /// </summary>
    static readonly TimeSpan kSampleEvery = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The players' stored states at the end over the second minute's: longer states cost every request more, whether
    /// the players drift from real play or the server keeps what the game's rules would drop.
    /// </summary>
    const double kMostStateRatio = 1.05;

    public const int kLeastMinutes = 3;

    static readonly TimeSpan kMinute = TimeSpan.FromMinutes(1);

    /// <param name="ServerMsPerRequest">
    /// The servers' processor time for each request answered: what builds up inside them raises it, while a machine that
    /// other work fills lowers the rate but not this.
    /// </param>
    /// <param name="RssMiB">Each process's resident memory, the median of the minute's samples.</param>
    /// <param name="RssRangeMiB">The least and the most of each process's samples in the minute.</param>
    /// <param name="StateCharacters">The players' stored states on average.</param>
    /// <param name="DatabaseMiB">The database on disk, with what it has not yet taken back of earlier versions.</param>
    /// <param name="LoadAverage">The machine's, over the last minute, as /proc tells it.</param>
    sealed record Minute(
        int Number,
        double RequestsPerSecond,
        double ServerMsPerRequest,
        long[] RssMiB,
        (long Least, long Most)[] RssRangeMiB,
        int[] Threads,
        double? RolledBackPercent,
        double StateCharacters,
        long DatabaseMiB,
        double LoadAverage
    );

    /// <param name="services">PostgreSQL and Redis for several servers; null for one on SQLite.</param>
    public static async Task<int> RunAsync(
        LoadCommand.LoadRun run,
        int minutes,
        LocalServices? services,
        int instanceCount,
        int connections
    )
    {
        if (minutes < kLeastMinutes)
            throw new DriverFault($"A soak needs at least {kLeastMinutes} minutes: the second is its measure.");
        var options = new BackendOptions
        {
            DataFolder = run.Folder,
            Database = services?.Postgres,
            Log = Console.Error.WriteLine,
        };
        // As in a world that has run for long, whose players' states no longer grow from one minute to the next.
        var players = await LoadCommand.SignUpAsync(run, options, seasoned: true);
        var tally = new LoadTally();
        var invitations = new Invitations(tally);
        if (services != null)
            foreach (var (index, player) in players.Index())
                player.Invite(players[(index + 1) % players.Length], invitations);

        var servers =
            services == null
                ? [new ServerProcess(run.Folder)]
                : Enumerable
                    .Range(0, instanceCount)
                    .Select(index => new ServerProcess(
                        Path.Combine(run.Folder, $"server-{index}"),
                        services.Postgres + $";Maximum Pool Size={Math.Max(1, connections / instanceCount)}",
                        services.Redis
                    ))
                    .ToArray();
        var rollbacks = services == null ? null : new Rollbacks(services.Postgres);
        var measured = new List<Minute>();
        try
        {
            await Task.WhenAll(
                players.Select(
                    (player, index) =>
                        player.LogInAsync(servers[index % servers.Length].Address, index % servers.Length)
                )
            );
            tally.Phase = LoadPhase.Measuring;
            var playing = Task.WhenAll(players.Select(player => player.PlayAsync(tally, _ => false, _ => null)));
            var watch = Stopwatch.StartNew();
            var answered = 0;
            var serverTime = new ProcessorTime(() => servers.Select(server => server.Id));
            for (var number = 1; number <= minutes && !playing.IsCompleted; number++)
            {
                var samples = servers.Select(_ => new List<long>()).ToArray();
                while (!playing.IsCompleted && watch.Elapsed < number * kMinute)
                {
                    foreach (var (index, server) in servers.Index())
                        samples[index].Add(ResidentMiB(server.Id));
                    var next = TimeSpan.FromTicks(
                        Math.Min((number * kMinute - watch.Elapsed).Ticks, kSampleEvery.Ticks)
                    );
                    await Task.WhenAny(playing, Task.Delay(next));
                }
                var (now, count) = (watch.Elapsed, tally.Answered);
                var seconds = (now - (number - 1) * kMinute).TotalSeconds;
                var rate = (count - answered) / seconds;
                var serverMs = serverTime.Busy() * seconds * 1000 / Math.Max(1, count - answered);
                (answered, serverTime) = (count, new ProcessorTime(() => servers.Select(server => server.Id)));
                var minute = new Minute(
                    number,
                    Math.Round(rate),
                    Math.Round(serverMs, 2),
                    [.. samples.Select(Median)],
                    [.. samples.Select(sampled => sampled.Count == 0 ? (0L, 0L) : (sampled.Min(), sampled.Max()))],
                    [.. servers.Select(server => Threads(server.Id))],
                    rollbacks?.Percent(),
                    StateSizes.AverageCharacters(services?.Postgres, run.Folder),
                    StateSizes.DatabaseMiB(services?.Postgres, run.Folder),
                    LoadAverage()
                );
                rollbacks?.Restart();
                measured.Add(minute);
                Console.WriteLine(
                    $"minute {number}: {minute.RequestsPerSecond} requests a second, {minute.ServerMsPerRequest} ms of the servers' processors each, resident "
                        + string.Join(
                            ", ",
                            minute.RssMiB.Zip(minute.RssRangeMiB, (median, range) =>
                                $"{median} ({range.Least}-{range.Most})"
                            )
                        )
                        + $" MiB, threads {string.Join(", ", minute.Threads)}"
                        + (minute.RolledBackPercent is { } percent ? $", {percent} % rolled back" : "")
                        + $", states {minute.StateCharacters} characters, database {minute.DatabaseMiB} MiB"
                        + $", load average {minute.LoadAverage}"
                );
            }
            tally.Phase = LoadPhase.Done;
            await playing;
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
        }
        var lostWrites = await LoadCommand.CountLostWritesAsync(players, options);

        if (measured.Count < minutes)
            tally.AddError($"The players stopped after {measured.Count} of {minutes} minutes.");
        var (second, last) = (measured.ElementAtOrDefault(1), measured.LastOrDefault());
        var lastMinuteRatio =
            second is { RequestsPerSecond: > 0 } && last != null
                ? Math.Round(last.RequestsPerSecond / second.RequestsPerSecond, 2)
                : 0;
        // Of the process that grew most.
        var memoryRatio =
            second != null && last != null
                ? Math.Round(
                    last.RssMiB.Zip(second.RssMiB).Max(pair => (double)pair.First / Math.Max(1, pair.Second)),
                    2
                )
                : 0;
        var stateRatio =
            second is { StateCharacters: > 0 } && last != null
                ? Math.Round(last.StateCharacters / second.StateCharacters, 2)
                : 0;
        return Report.Print(
            new
            {
                instances = servers.Length,
                database = services == null ? "sqlite" : "postgres",
                players = run.PlayerCount,
                requestsPerSecond = measured.Select(minute => minute.RequestsPerSecond),
                lastMinuteRatio,
                serverMsPerRequest = measured.Select(minute => minute.ServerMsPerRequest),
                loadAverage = measured.Select(minute => minute.LoadAverage),
                rssStartMiB = measured.FirstOrDefault()?.RssMiB,
                rssSecondMinuteMiB = second?.RssMiB,
                rssEndMiB = last?.RssMiB,
                rssMostMiB = measured.Count == 0
                    ? null
                    : Enumerable
                        .Range(0, servers.Length)
                        .Select(index => measured.Max(minute => minute.RssRangeMiB[index].Most)),
                memoryRatio,
                stateCharacters = measured.Select(minute => minute.StateCharacters),
                stateRatio,
                databaseMiB = measured.Select(minute => minute.DatabaseMiB),
                threadsStart = measured.FirstOrDefault()?.Threads,
                threadsEnd = last?.Threads,
                rolledBackPercent = services == null ? null : measured.Select(minute => minute.RolledBackPercent),
                errors = tally.Errors,
                lostWrites,
            },
            isSound: tally.Errors == 0
                && lostWrites == 0
                && lastMinuteRatio >= kLeastLastMinuteRatio
                && memoryRatio <= kMostMemoryRatio
                && stateRatio <= kMostStateRatio
        );
    }

    static double LoadAverage() =>
        double.Parse(
            File.ReadAllText("/proc/loadavg").Split(' ')[0],
            System.Globalization.CultureInfo.InvariantCulture
        );

    static long Median(List<long> samples) => samples.Count == 0 ? 0 : samples.Order().ElementAt(samples.Count / 2);

    /// <summary>The whole process's resident memory, as the kernel counts it.</summary>
    static long ResidentMiB(int process) => StatusField(process, "VmRSS:") / 1024;

    static int Threads(int process) => (int)StatusField(process, "Threads:");

    /// <returns>The number of a line of /proc/ID/status, in kB for sizes; 0 once the process has ended.</returns>
    static long StatusField(int process, string name)
    {
        try
        {
            var line = File.ReadLines($"/proc/{process}/status").FirstOrDefault(line => line.StartsWith(name));
            return line == null ? 0 : long.Parse(line[name.Length..].Trim().Split(' ')[0]);
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
