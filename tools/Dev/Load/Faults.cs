using System.Diagnostics;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>What <c>load --fault</c> does to one of the parts of a world of two servers, for a while.</summary>
enum Fault
{
    /// <summary>SIGSTOP on the first server for a minute: it keeps its connections and transactions, and answers nothing.</summary>
    Hang,

    /// <summary>Redis killed, and started again empty.</summary>
    Redis,

    /// <summary>PostgreSQL stopped as in a crash, and started again, recovering from its log.</summary>
    Postgres,

    /// <summary>SIGKILL on the first server, which then starts again on the same port.</summary>
    Kill,
}

/// <summary>
/// Two servers on PostgreSQL and Redis behind nginx, as docs/server.md shows, and players who reach them only through
/// it. Halfway a fault is put on one part for a while; the figures say how the rest carried on, how soon all was as
/// before, and what was lost.
/// </summary>
static class Faults
{
    const int kServers = 2;

    static readonly TimeSpan kLength = TimeSpan.FromSeconds(20);

    /// <summary>Longer than the players' patience, so that some of the stopped server's give up.</summary>
    static readonly TimeSpan kHangLength = TimeSpan.FromSeconds(60);

    /// <summary>Players come from so many addresses of the loopback, with the servers' limits for each address on.</summary>
    const int kAddresses = 16;

    /// <summary>The rate must stay back for this long to count as back.</summary>
    static readonly TimeSpan kHeldFor = TimeSpan.FromSeconds(4);
    static readonly TimeSpan kSampleEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>The seconds whose rates give the rate before, as their median, which the noise of a shared machine moves least.</summary>
    static readonly TimeSpan kSecond = TimeSpan.FromSeconds(1);

    /// <summary>The rate over which recovery is judged.</summary>
    static readonly TimeSpan kWindow = TimeSpan.FromSeconds(2);

    /// <summary>The share of the rate before at which the rate is taken to be back.</summary>
    const double kBack = 0.9;

    /// <summary>Longer than the load's own, so that the runtime has compiled what the rate before depends on.</summary>
    static readonly TimeSpan kWarmUp = TimeSpan.FromSeconds(10);

    const double kMostRecoverySeconds = 5;

    /// <summary>The longest that a write of the hung server's players may wait: they must reach the other within seconds.</summary>
    const double kMostHangWaitSeconds = 12;

    /// <summary>The longest that a game of the hung server may go unanswered before the other answers it.</summary>
    const double kMostHangUnansweredSeconds = 10;

    /// <summary>How long after Redis is back the invitations made without it must all have arrived.</summary>
    const double kMostPushesLateSeconds = 5;

    /// <summary>The most lines that a server may log for an outage of PostgreSQL.</summary>
    const int kFewLogLines = 6;

    /// <param name="Answered">Answers that the players had, busy ones apart.</param>
    /// <param name="Busy">Busy answers that the players had.</param>
    /// <param name="OwnTicks">Processor time of the run's processes: this one, the servers, PostgreSQL, Redis and nginx.</param>
    /// <param name="MachineTicks">Processor time spent on the run's processors by anything.</param>
    sealed record Sample(TimeSpan At, long Answered, long[] ByServer, long Busy, long OwnTicks, long MachineTicks);

    public static async Task<int> RunAsync(
        LoadCommand.LoadRun run,
        LocalServices services,
        int connections,
        Fault fault
    )
    {
        var options = new BackendOptions
        {
            DataFolder = run.Folder,
            Database = services.Postgres,
            Log = Console.Error.WriteLine,
        };
        var players = await LoadCommand.SignUpAsync(run, options);
        foreach (var (index, player) in players.Index())
            player.From = System.Net.IPAddress.Parse($"127.0.1.{1 + index % kAddresses}");
        var tally = new LoadTally { RidesOutFaults = true };
        var invitations = new Invitations(tally);
        foreach (var (index, player) in players.Index())
            player.Invite(players[(index + 1) % players.Length], invitations);

        var database = services.Postgres + $";Maximum Pool Size={Math.Max(1, connections / kServers)}";
        ServerProcess Start(int index, string? urls = null) =>
            new(Path.Combine(run.Folder, $"server-{index}"), database, services.Redis, urls: urls, limits: true);
        var servers = Enumerable.Range(0, kServers).Select(index => Start(index)).ToArray();
        var port = Proxy.FreePort();
        services.StartProxy(folder => Proxy.Configuration(folder, port, servers.Select(server => server.Address)));
        var proxy = new Uri($"http://127.0.0.1:{port}");

        var samples = new List<Sample>();
        TimeSpan began,
            ended;
        long beganAt,
            endedAt;
        double? pushesLate;
        int[] logLines;
        string[] hungLog;
        int missedPushes;
        // When the part put down was back: started again, and for PostgreSQL and a killed server, listening.
        TimeSpan back;
        long clockStarted;
        await using var commits = new CommitWatch(services.Postgres);
        try
        {
            await Task.WhenAll(players.Select(player => player.LogInAsync(proxy, 0)));
            commits.Start();
            var playing = Task.WhenAll(players.Select(player => player.PlayAsync(tally, _ => true, _ => (proxy, 0))));
            await Task.Delay(kWarmUp);
            tally.Phase = LoadPhase.Measuring;
            (clockStarted, var clock) = (Stopwatch.GetTimestamp(), Stopwatch.StartNew());
            using var sampling = new CancellationTokenSource();
            var sampler = SampleAsync(samples, clock, tally, servers, services, sampling.Token);

            await Task.Delay(run.Duration);
            (began, beganAt) = (clock.Elapsed, Stopwatch.GetTimestamp());
            var linesBefore = servers.Select(server => server.LogLines).ToArray();
            tally.IsFaultOn = true;
            Put(fault, servers, services);
            await Task.Delay(fault == Fault.Hang ? kHangLength : kLength);
            // The fault ends when the server is started again, not once it listens: its players wait meanwhile.
            (ended, endedAt) = (clock.Elapsed, Stopwatch.GetTimestamp());
            tally.IsFaultOn = false;
            if (fault == Fault.Kill)
                servers[0] = Start(0, $"http://{servers[0].Address.Authority}");
            else
                Lift(fault, servers, services);
            back = clock.Elapsed;
            Console.Error.WriteLine(
                $"{fault} was back {(back - ended).TotalSeconds:0.00} s after the fault's end, {back.TotalSeconds:0.0} s into the timeline."
            );
            await Task.Delay(run.Duration);
            await sampling.CancelAsync();
            await sampler;
            hungLog = [.. servers[0].Log.Skip(linesBefore[0])];
            // Of a server that was killed, its second life's.
            logLines =
            [
                .. servers.Select(
                    (server, index) =>
                        server.LogLines - (server.LogLines >= linesBefore[index] ? linesBefore[index] : 0)
                ),
            ];

            tally.Phase = LoadPhase.Settling;
            var patience = Stopwatch.StartNew();
            while (invitations.OnTheWay > 0 && patience.Elapsed < LoadCommand.kPushPatience)
                await Task.Delay(10);
            missedPushes = invitations.OnTheWay;
            pushesLate = invitations.LastArrivalAfter(endedAt, Stopwatch.GetTimestamp());
            tally.Phase = LoadPhase.Done;
            await playing;
            await commits.StopAsync();
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
        }

        PrintTimeline(samples, began, ended, back);
        PrintServerLogs(servers, clockStarted);
        var checks = await CheckAsync(players, options, commits);
        foreach (
            var slow in players
                .SelectMany(player => player.Sent)
                .OrderByDescending(sent => sent.Ended - sent.First)
                .Take(3)
        )
            Console.Error.WriteLine(
                $"{slow.Key} waited {Stopwatch.GetElapsedTime(slow.First, slow.Ended).TotalSeconds:0.0} s from {Stopwatch.GetElapsedTime(beganAt, slow.First).TotalSeconds:0.0} s after the fault began: {slow.Outcome}."
            );
        var unanswered = players.Select(player => player.LongestUnanswered(beganAt, endedAt).TotalSeconds).ToArray();
        var longestUnanswered = unanswered.Max();
        Console.Error.WriteLine(
            $"During the fault, {unanswered.Count(seconds => seconds > 1)} players went more than 1 s without an answer, {unanswered.Count(seconds => seconds > 5)} more than 5 s; the longest {longestUnanswered:0.00} s."
        );
        Console.Error.WriteLine(
            $"During the fault, {tally.PlayersRefusedDuringFault} players were refused {tally.RefusedDuringFault} logins or resumes, {tally.RefusedBusyDuringFault} of them as busy."
        );
        var before = MedianRate(samples, TimeSpan.Zero, began);
        var recovery = RecoverySeconds(samples, ended, before);
        var last = samples[^1];
        var figures = new
        {
            fault = fault.ToString().ToLowerInvariant(),
            servedPerSecond = Math.Round(last.Answered / last.At.TotalSeconds),
            rateBefore = Math.Round(before),
            rateDuringFault = Math.Round(Rate(samples, began, ended)),
            longestWriteWaitSeconds = Math.Round(checks.LongestWriteWaitSeconds, 2),
            longestUnansweredSeconds = Math.Round(longestUnanswered, 2),
            neverAnswered = checks.NeverAnswered,
            refusedAsLate = checks.RefusedAsLate,
            busyAnswers = tally.Busy,
            committedAfterGivingUp = checks.CommittedAfterGivingUp,
            lostWrites = checks.LostWrites,
            extraWrites = checks.ExtraWrites,
            recoverySeconds = recovery == null ? (double?)null : Math.Round(recovery.Value, 2),
            // What else kept the run's processors busy, before the fault and while recovery is judged: a rate that was
            // not back because other programs took them is the machine's.
            otherProcessorsBefore = Math.Round(Processors(samples, TimeSpan.Zero, began).Others, 1),
            otherProcessorsAfter = Math.Round(
                Processors(samples, ended, ended + TimeSpan.FromSeconds(kMostRecoverySeconds) + kHeldFor).Others,
                1
            ),
            pushesLateSeconds = fault == Fault.Redis && pushesLate is { } late ? Math.Round(late, 2) : (double?)null,
            missedPushes,
            loginsRefused = tally.RefusedDuringFault,
            otherErrors = tally.Errors - tally.Busy,
            resumed = tally.Resumed,
            moved = tally.Moved,
            failedDatabaseReads = commits.FailedReads,
            logLines,
        };

        List<string> missed = [];
        if (checks is { LostWrites: > 0 } or { ExtraWrites: > 0 } or { CommittedAfterGivingUp: > 0 })
            missed.Add(
                $"Of the writes checked by id, {checks.LostWrites} were lost, {checks.ExtraWrites} done beyond those sent, {checks.CommittedAfterGivingUp} committed after their sender gave up."
            );
        if (recovery is not <= kMostRecoverySeconds)
            missed.Add($"The rate was not back within {kMostRecoverySeconds} s of the fault's end.");
        if (fault == Fault.Hang && checks.LongestWriteWaitSeconds > kMostHangWaitSeconds)
            missed.Add(
                $"A write waited {checks.LongestWriteWaitSeconds:0.0} s; at most {kMostHangWaitSeconds} s is right."
            );
        if (fault == Fault.Hang && longestUnanswered > kMostHangUnansweredSeconds)
            missed.Add(
                $"A player went {longestUnanswered:0.0} s without an answer while a server was stopped; the other must answer within {kMostHangUnansweredSeconds} s."
            );
        if (fault == Fault.Hang && hungLog.Length != 1)
            missed.Add(
                $"The stopped server logged {hungLog.Length} lines, not the one that says it did not run: {string.Join(" | ", hungLog)}"
            );
        if (fault == Fault.Redis && (tally.RefusedDuringFault > 0 || missedPushes > 0))
            missed.Add("Without Redis, logins or resumes failed, or pushes were missed.");
        if (fault == Fault.Redis && pushesLate is not <= kMostPushesLateSeconds)
            missed.Add(
                $"Invitations made without Redis arrived {pushesLate:0.0} s after it was back; {kMostPushesLateSeconds} s is right."
            );
        if (fault == Fault.Postgres && tally.Errors != tally.Busy)
            missed.Add($"Of {tally.Errors} errors, {tally.Errors - tally.Busy} were not the busy answer.");
        if (fault == Fault.Postgres && logLines.Any(lines => lines is < 1 or > kFewLogLines))
            missed.Add(
                $"The servers logged {string.Join(" and ", logLines)} lines for the outage; 1 to {kFewLogLines} each are right."
            );
        missed.ForEach(Console.WriteLine);
        return Report.Print(figures, isSound: missed.Count == 0);
    }

    /// <summary>Reads every player's stored state through a fresh host, and checks each one's operations against it.</summary>
    static async Task<WriteCheck.Figures> CheckAsync(LoadPlayer[] players, BackendOptions options, CommitWatch commits)
    {
        await using var host = await BackendHost.StartAsync(options);
        var states = await Task.WhenAll(players.Select(player => player.ReadStateAsync(host.Address)));
        List<string> lostKeys = [];
        var figures = WriteCheck.Sum([
            .. players.Select((player, index) => WriteCheck.Check(player, states[index], commits, lostKeys)),
        ]);
        foreach (var lost in lostKeys.CountBy(key => key))
            Console.Error.WriteLine($"{lost.Value} answered {lost.Key} were never committed.");
        return figures;
    }

    static void Put(Fault fault, ServerProcess[] servers, LocalServices services)
    {
        switch (fault)
        {
            case Fault.Hang:
                servers[0].Stop();
                break;
            case Fault.Kill:
                servers[0].Kill();
                break;
            default:
                services.Down(fault.ToString().ToLowerInvariant());
                break;
        }
    }

    static void Lift(Fault fault, ServerProcess[] servers, LocalServices services)
    {
        if (fault == Fault.Hang)
            servers[0].Continue();
        else
            services.Up(fault.ToString().ToLowerInvariant());
    }

    static async Task SampleAsync(
        List<Sample> samples,
        Stopwatch clock,
        LoadTally tally,
        ServerProcess[] servers,
        LocalServices services,
        CancellationToken stop
    )
    {
        using var timer = new PeriodicTimer(kSampleEvery);
        // The servers count from their start, and a server that starts again from 0.
        var offsets = new long[servers.Length];
        var last = servers.Select(server => server.Answered).ToArray();
        var origin = last.ToArray();
        var processors = CoreLayout.Allowed();
        // The processor time of each process seen, so that one that ended still counts what it had.
        Dictionary<int, long> ownTicks = [];
        do
        {
            var counts = servers.Select(server => server.Answered).ToArray();
            for (var index = 0; index < counts.Length; index++)
            {
                if (counts[index] < last[index])
                    offsets[index] += last[index];
                last[index] = counts[index];
            }
            var processes = ProcessorTime.TicksOf([
                Environment.ProcessId,
                .. servers.Where(server => !server.HasExited).Select(server => server.Id),
                .. services.ServiceProcesses(),
            ]);
            foreach (var (id, ticks) in processes)
                ownTicks[id] = ticks;
            samples.Add(
                new Sample(
                    clock.Elapsed,
                    tally.Served,
                    [.. counts.Select((count, index) => count + offsets[index] - origin[index])],
                    tally.Busy,
                    ownTicks.Values.Sum(),
                    ProcessorTime.BusyTicksOf(processors)
                )
            );
        } while (await Wait(timer, stop));
    }

    static async Task<bool> Wait(PeriodicTimer timer, CancellationToken stop)
    {
        try
        {
            return await timer.WaitForNextTickAsync(stop);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>
    /// The rates of each second, of the players and of each server, the busy answers, and the processors that the run
    /// kept busy beside those that anything else on its processors did, for a reader of the run.
    /// </summary>
    static void PrintTimeline(List<Sample> samples, TimeSpan began, TimeSpan ended, TimeSpan back)
    {
        for (var from = TimeSpan.Zero; from + kSecond <= samples[^1].At; from += kSecond)
        {
            var to = from + kSecond;
            var servers = Enumerable.Range(0, kServers).Select(index => $"{Rate(samples, from, to, index):0}");
            var (first, last) = (At(samples, from), At(samples, to));
            var seconds = Math.Max((last.At - first.At).TotalSeconds, kSampleEvery.TotalSeconds);
            var (own, others) = Processors(samples, from, to);
            var mark =
                from >= began && from < ended ? " fault"
                : back >= from && back < to ? " back"
                : "";
            Console.Error.WriteLine(
                $"{from.TotalSeconds, 4:0}s {Rate(samples, from, to), 6:0}/s  servers {string.Join(' ', servers)}  busy {(last.Busy - first.Busy) / seconds:0}/s  processors run {own:0.0} others {others:0.0}{mark}"
            );
        }
    }

    /// <summary>What the servers logged once the timeline began, at its seconds.</summary>
    static void PrintServerLogs(ServerProcess[] servers, long clockStarted)
    {
        foreach (var (index, server) in servers.Index())
        foreach (var (at, line) in server.TimedLog.Where(entry => entry.At >= clockStarted))
            Console.Error.WriteLine(
                $"{Stopwatch.GetElapsedTime(clockStarted, at).TotalSeconds, 6:0.0}s server {index}: {line}"
            );
    }

    /// <summary>Answers a second between two moments: those the players had, or those of one server.</summary>
    static double Rate(List<Sample> samples, TimeSpan from, TimeSpan to, int? server = null)
    {
        var (first, last) = (At(samples, from), At(samples, to));
        var seconds = (last.At - first.At).TotalSeconds;
        long Count(Sample sample) => server is { } index ? sample.ByServer[index] : sample.Answered;
        return seconds > 0 ? (Count(last) - Count(first)) / seconds : 0;
    }

    /// <summary>The processors that the run kept busy between two moments, on average, and those that anything else did.</summary>
    static (double Own, double Others) Processors(List<Sample> samples, TimeSpan from, TimeSpan to)
    {
        var (first, last) = (At(samples, from), At(samples, to));
        var seconds = Math.Max((last.At - first.At).TotalSeconds, kSampleEvery.TotalSeconds);
        var own = (last.OwnTicks - first.OwnTicks) / ProcessorTime.kTicksPerSecond / seconds;
        var all = (last.MachineTicks - first.MachineTicks) / ProcessorTime.kTicksPerSecond / seconds;
        return (own, Math.Max(all - own, 0));
    }

    static double MedianRate(List<Sample> samples, TimeSpan from, TimeSpan to)
    {
        List<double> rates = [];
        for (var second = from; second + kSecond <= to; second += kSecond)
            rates.Add(Rate(samples, second, second + kSecond));
        rates.Sort();
        return rates.Count == 0 ? 0 : rates[rates.Count / 2];
    }

    /// <summary>
    /// From the fault's end to the first moment from which the rate of answers served, busy ones apart, is back at the
    /// rate before in every window of the next <see cref="kHeldFor"/>.
    /// </summary>
    static double? RecoverySeconds(List<Sample> samples, TimeSpan ended, double before)
    {
        bool IsBack(TimeSpan from)
        {
            for (var start = from; start + kWindow <= from + kHeldFor; start += kSampleEvery)
                if (Rate(samples, start, start + kWindow) < kBack * before)
                    return false;
            return true;
        }
        foreach (var sample in samples.Where(sample => sample.At >= ended && sample.At + kHeldFor <= samples[^1].At))
            if (IsBack(sample.At))
                return (sample.At - ended).TotalSeconds;
        return null;
    }

    /// <summary>The last sample taken at or before a moment.</summary>
    static Sample At(List<Sample> samples, TimeSpan moment) =>
        samples.LastOrDefault(sample => sample.At <= moment) ?? samples[0];
}
