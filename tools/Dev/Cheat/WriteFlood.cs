using Protocol;

namespace Velquin.Dev;

/// <summary>
/// Snapshots as large as the server takes, saved without pause from many connections of one account, and over two
/// servers on PostgreSQL from many accounts, while other players go about their play: their answers must stay as fast.
/// </summary>
static class WriteFlood
{
    /// <summary>With the others, within what one address may hold open.</summary>
    const int kAttackConnections = 48;

    const int kPostgresConnections = 60;

    /// <summary>Many accounts, each within its own share, which a bound of each account's does not hold.</summary>
    const int kPostgresAttackers = 20;
    const int kConnectionsPerPostgresAttacker = 3;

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
        var others = await Bystanders.Join(_ => target.NewPlayer());
        var connections = await target.NewPlayerOn(kAttackConnections);
        await Measure("", others, connections, phase, findings);

        if (
            !findings.CanTry(
                target.IsOwn,
                "a flood of writes over two servers on PostgreSQL, which the cheat starts only beside its own"
            )
        )
            return;
        using var services = LocalServices.Start();
        var folder = Directory.CreateTempSubdirectory("velquin-cheat-postgres-");
        try
        {
            using var first = new ServerProcess(Path.Combine(folder.FullName, "1"), services.Postgres, services.Redis);
            using var second = new ServerProcess(Path.Combine(folder.FullName, "2"), services.Postgres, services.Redis);
            Uri[] servers = [first.Address, second.Address];
            var pgOthers = await Bystanders.Join(count => Strangers.NewPlayerAsync(servers[count % 2]));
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
                foreach (var player in pgOthers.Players.Concat(pgAttack).Concat(pgAccounts))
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
            var account = await Strangers.NewPlayerAsync(servers[count % 2]);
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

    /// <param name="where">Ends the figures' names.</param>
    static async Task Measure(
        string where,
        Bystanders others,
        List<Hostile> attack,
        TimeSpan phase,
        Findings findings,
        bool isChecked = true
    )
    {
        var filler = new string('w', kFillerLength);
        var run = await others.Measure(phase, async stop =>
            await Task.WhenAll(attack.Select(connection => Flood(connection, filler, stop)))
        );
        var (answered, refused) = (run.Attack.Sum(one => one.Answered), run.Attack.Sum(one => one.Refused));

        var (quietMedian, busyMedian) = (run.Quiet.Median, run.Busy.Median);
        findings.Figures[$"othersMedianMsBeforeWriteFlood{where}"] = Math.Round(quietMedian, 2);
        findings.Figures[$"othersWriteMedianMsBeforeWriteFlood{where}"] = Math.Round(run.Quiet.SaveMedian, 2);
        findings.Figures[$"othersWriteMedianMsUnderWriteFlood{where}"] = Math.Round(run.Busy.SaveMedian, 2);
        findings.Figures[$"floodSavesPerSecond{where}"] = Math.Round(answered / run.Seconds, 1);
        findings.Figures[$"floodSavesRefused{where}"] = refused;
        var figure = $"othersMedianMsUnderWriteFlood{where}";
        if (!isChecked)
        {
            findings.Figures[figure] = Math.Round(busyMedian, 2);
            return;
        }
        // PostgreSQL on a shared machine may answer the others slower than that even before the attack: there it
        // must not slow them by more than half.
        findings.Under(
            figure,
            busyMedian,
            where == "" ? Bystanders.kMostMedianMs : Math.Max(Bystanders.kMostMedianMs, kMostSlowing * quietMedian),
            $"others' median answer {busyMedian:0.0} ms (before {quietMedian:0.0} ms) while {attack.Count} connections saved snapshots of {kFillerLength / 1024} KiB without pause{(where == "" ? "" : " on " + where)}"
        );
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
}
