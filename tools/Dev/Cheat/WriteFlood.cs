using System.Diagnostics;
using Protocol;

namespace Velquin.Dev;

/// <summary>
/// Snapshots as large as the server takes, saved without pause from many connections of one account, and over two
/// servers on PostgreSQL from many accounts, while other players go about their play: their answers must stay as fast.
/// </summary>
static class WriteFlood
{
    const int kOthers = 8;

    /// <summary>With the others, within what one address may hold open.</summary>
    const int kAttackConnections = 48;

    const int kPostgresConnections = 60;

    /// <summary>Many accounts, each within its own share, which a bound of each account's does not hold.</summary>
    const int kPostgresAttackers = 20;
    const int kConnectionsPerPostgresAttacker = 3;

    /// <summary>What the others' median answer may reach while the attack runs.</summary>
    const double kMostMedianMs = 5;

    /// <summary>What the attack may multiply the others' median answer by on PostgreSQL, when that is over 5 ms.</summary>
    const double kMostSlowing = 1.5;

    /// <summary>Just within the longest snapshot, with room for the JSON around it.</summary>
    const int kFillerLength = 127 * 1024;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        // A whole allowance of new accounts, whatever the other attacks took of it.
        if (target.IsOwn)
            target.Advance(TimeSpan.FromHours(2));
        var phase = TimeSpan.FromSeconds(isShort ? 2 : 5);
        var others = new List<Hostile>();
        for (var count = 0; count < kOthers; count++)
            others.Add(await target.NewPlayer());
        var attacker = await target.NewPlayer();
        var connections = new List<Hostile> { attacker };
        for (var count = 1; count < kAttackConnections; count++)
        {
            var connection = await target.Connect();
            await connection.Resume(attacker.Token);
            connections.Add(connection);
        }
        await Measure("", others, connections, phase, findings);

        if (!target.IsOwn)
        {
            findings.Untried.Add(
                "a flood of writes over two servers on PostgreSQL, which the cheat starts only beside its own"
            );
            return;
        }
        using var services = LocalServices.Start();
        var folder = Directory.CreateTempSubdirectory("velquin-cheat-postgres-");
        try
        {
            using var first = new ServerProcess(Path.Combine(folder.FullName, "1"), services.Postgres, services.Redis);
            using var second = new ServerProcess(Path.Combine(folder.FullName, "2"), services.Postgres, services.Redis);
            Uri[] servers = [first.Address, second.Address];
            var pgOthers = new List<Hostile>();
            for (var count = 0; count < kOthers; count++)
                pgOthers.Add(await NewPlayer(servers[count % 2]));
            // One account on sixty connections, half of them on each server; then twenty accounts on three each.
            var pgAttack = await Accounts(servers, 1, kPostgresConnections);
            var pgAccounts = await Accounts(servers, kPostgresAttackers, kConnectionsPerPostgresAttacker);
            try
            {
                await Measure("Postgres", pgOthers, pgAttack, phase, findings);
                await Measure("PostgresAccounts", pgOthers, pgAccounts, phase, findings, isChecked: false);
            }
            finally
            {
                foreach (var player in pgOthers.Concat(pgAttack).Concat(pgAccounts))
                    await player.DisposeAsync();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>New accounts, each with connections to the servers in turn.</summary>
    static async Task<List<Hostile>> Accounts(Uri[] servers, int accounts, int connectionsEach)
    {
        var connections = new List<Hostile>();
        for (var count = 0; count < accounts; count++)
        {
            var account = await NewPlayer(servers[count % 2]);
            connections.Add(account);
            for (var more = 1; more < connectionsEach; more++)
            {
                var connection = await Hostile.ConnectAsync(servers[(count + more) % 2]);
                await connection.Resume(account.Token);
                connections.Add(connection);
            }
        }
        return connections;
    }

    static async Task<Hostile> NewPlayer(Uri server)
    {
        var player = await Hostile.ConnectAsync(server);
        if (await player.LogIn() is { } refusal)
            throw new DriverFault($"A new guest was refused: {refusal}");
        return player;
    }

    /// <param name="where">Ends the figures' names.</param>
    static async Task Measure(
        string where,
        List<Hostile> others,
        List<Hostile> attack,
        TimeSpan phase,
        Findings findings,
        bool isChecked = true
    )
    {
        // A server just started compiles its code as it first runs it.
        await Play(others, phase);
        var quiet = await Play(others, phase);
        using var stop = new CancellationTokenSource();
        var filler = new string('w', kFillerLength);
        var started = Stopwatch.GetTimestamp();
        var flooding = attack.Select(connection => Flood(connection, filler, stop.Token)).ToList();
        var busy = await Play(others, phase);
        await stop.CancelAsync();
        var results = await Task.WhenAll(flooding);
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        var (answered, refused) = (results.Sum(one => one.Answered), results.Sum(one => one.Refused));

        var (quietMedian, busyMedian) = (Median(quiet.All), Median(busy.All));
        findings.Figures[$"othersMedianMsBeforeWriteFlood{where}"] = Math.Round(quietMedian, 2);
        findings.Figures[$"othersMedianMsUnderWriteFlood{where}"] = Math.Round(busyMedian, 2);
        findings.Figures[$"othersWriteMedianMsBeforeWriteFlood{where}"] = Math.Round(Median(quiet.Writes), 2);
        findings.Figures[$"othersWriteMedianMsUnderWriteFlood{where}"] = Math.Round(Median(busy.Writes), 2);
        findings.Figures[$"floodSavesPerSecond{where}"] = Math.Round(answered / seconds, 1);
        findings.Figures[$"floodSavesRefused{where}"] = refused;
        // PostgreSQL on a shared machine may answer the others slower than that even before the attack: there it
        // must not slow them by more than half.
        var isHeld = busyMedian < kMostMedianMs || (where != "" && busyMedian <= kMostSlowing * quietMedian);
        if (isChecked)
            findings.Expect(
                isHeld,
                $"others' median answer {busyMedian:0.0} ms (before {quietMedian:0.0} ms) while {attack.Count} connections saved snapshots of {kFillerLength / 1024} KiB without pause{(where == "" ? "" : " on " + where)}"
            );
    }

    /// <summary>Each other player reads their friends, mail and missions and saves their progress, in turn, for this long.</summary>
    /// <returns>The time of each answer, and of each save, in milliseconds.</returns>
    static async Task<(List<double> All, List<double> Writes)> Play(List<Hostile> players, TimeSpan time)
    {
        var (all, writes) = (new List<double>(), new List<double>());
        var end = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
        await Task.WhenAll(
            players.Select(async player =>
            {
                for (var turn = 0; Stopwatch.GetTimestamp() < end; turn++)
                {
                    var started = Stopwatch.GetTimestamp();
                    var answer = (turn % 4) switch
                    {
                        0 => await player.Send("ReqFriendsInfo"),
                        1 => await player.Send("ReqMailList"),
                        2 => await player.Send("ReqMissionList"),
                        _ => await player.Send("ReqSavePlaySnapshot", new { Snapshot = new { Turn = turn } }),
                    };
                    if (answer.Errors != null)
                        throw new DriverFault($"Another player was refused: {answer.Errors}");
                    var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                    lock (all)
                    {
                        all.Add(took);
                        if (turn % 4 == 3)
                            writes.Add(took);
                    }
                }
            })
        );
        return (all, writes);
    }

    static async Task<(int Answered, int Refused)> Flood(Hostile connection, string filler, CancellationToken stop)
    {
        var (answered, refused) = (0, 0);
        for (var turn = 0; !stop.IsCancellationRequested; turn++)
        {
            var answer = await connection.Send(
                "ReqSavePlaySnapshot",
                new { Snapshot = new { Turn = turn, Filler = filler } }
            );
            (answered, refused) = answer.Errors == null ? (answered + 1, refused) : (answered, refused + 1);
        }
        return (answered, refused);
    }

    static double Median(List<double> times) =>
        times.Count == 0 ? double.NaN : times.Order().ElementAt(times.Count / 2);
}
