using System.Diagnostics;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>
/// One account on many connections, looping the reads whose cost grows with the world, while other players go about
/// their play: in a large world, a shared server must keep answering them as fast as before.
/// </summary>
static class CostlyReads
{
    const int kWorld = 20_000;
    const int kAttackConnections = 16;

    const string kBoard = "AVATAR_GACHA_COUNT";

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, $"costly reads among {kWorld} players, which needs the cheat's own server"))
            return;
        var building = Stopwatch.StartNew();
        await target.AddPlayers(kWorld, kBoard);
        findings.Figures["worldBuildSeconds"] = Math.Round(building.Elapsed.TotalSeconds, 1);

        var others = await Bystanders.Join(_ => target.NewPlayer());
        var connections = await target.NewPlayerOn(kAttackConnections);
        var attacker = connections[0];

        // What one of each costs, within the allowance.
        findings.Figures["invitableFriendsMs"] = await Time(attacker, () => attacker.Send("ReqInvitableFriends"));
        findings.Figures["boardWithLastMs"] = await Time(attacker, () =>
            attacker.Send(RequestKind.LeaderboardData, new Board(kBoard, EntryCount: 100, IncludeLast: true))
        );

        var run = await others.Measure(TimeSpan.FromSeconds(isShort ? 2 : 5), async stop =>
            (await Task.WhenAll(connections.Select(connection => Loop(connection, stop)))).Aggregate(
                (Answered: 0, Refused: 0),
                (sum, one) => (sum.Answered + one.Answered, sum.Refused + one.Refused)
            )
        );

        findings.Figures["othersQuietMedianMs"] = Math.Round(run.Quiet.Median, 2);
        findings.Figures["costlyReadsAnswered"] = run.Attack.Answered;
        findings.Figures["costlyReadsRefused"] = run.Attack.Refused;
        findings.Under(
            "othersMedianMsUnderCostlyReads",
            run.Busy.Median,
            Bystanders.kMostMedianMs,
            $"others' median answer {run.Busy.Median:0.0} ms (before {run.Quiet.Median:0.0} ms) while one account looped costly reads on {kAttackConnections} connections in a world of {kWorld}"
        );
    }

    static async Task<(int Answered, int Refused)> Loop(Hostile connection, CancellationToken stop)
    {
        var (answered, refused) = (0, 0);
        var board = new Board(kBoard, EntryCount: 100, IncludeLast: true);
        for (var turn = 0; !stop.IsCancellationRequested; turn++)
        {
            // The last kind asks for a new number of entries each time, so that no answer to it is the same.
            var answer = (turn % 3) switch
            {
                0 => await connection.Send("ReqInvitableFriends"),
                1 => await connection.Send(RequestKind.LeaderboardData, board),
                _ => await connection.Send(RequestKind.LeaderboardData, board with { EntryCount = 1 + turn % 100 }),
            };
            (answered, refused) = answer.Errors == null ? (answered + 1, refused) : (answered, refused + 1);
        }
        return (answered, refused);
    }

    /// <returns>The median of a few answers, in milliseconds.</returns>
    static async Task<double> Time(Hostile player, Func<Task<Answer>> ask)
    {
        var times = new List<double>();
        for (var count = 0; count < 5; count++)
        {
            var started = Stopwatch.GetTimestamp();
            if ((await ask()).Errors is { } errors)
                throw new DriverFault($"A costly read within the allowance was refused: {errors}");
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return Math.Round(Bystanders.Median(times), 2);
    }

    record Board(string LeaderboardShortCode, int EntryCount, bool IncludeLast);
}
