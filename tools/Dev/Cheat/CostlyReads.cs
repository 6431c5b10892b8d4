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
    const int kOthers = 8;

    /// <summary>What the others' median answer may reach while the attack runs.</summary>
    const double kMostMedianMs = 5;

    const string kBoard = "AVATAR_GACHA_COUNT";

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!target.IsOwn)
        {
            findings.Untried.Add($"costly reads in a world of {kWorld} players: only the cheat's own server is filled");
            return;
        }
        var building = Stopwatch.StartNew();
        await target.AddPlayers(kWorld, kBoard);
        findings.Figures["worldBuildSeconds"] = Math.Round(building.Elapsed.TotalSeconds, 1);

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

        // What one of each costs, within the allowance.
        findings.Figures["invitableFriendsMs"] = await Time(attacker, () => attacker.Send("ReqInvitableFriends"));
        findings.Figures["boardWithLastMs"] = await Time(attacker, () =>
            attacker.Send(RequestKind.LeaderboardData, new Board(kBoard, EntryCount: 100, IncludeLast: true))
        );

        var phase = TimeSpan.FromSeconds(isShort ? 2 : 5);
        var quiet = await Play(others, phase);
        using var stop = new CancellationTokenSource();
        var attack = connections.Select(connection => Loop(connection, stop.Token)).ToList();
        var busy = await Play(others, phase);
        await stop.CancelAsync();
        var (answered, refused) = (await Task.WhenAll(attack)).Aggregate((0, 0), (sum, one) =>
            (sum.Item1 + one.Answered, sum.Item2 + one.Refused)
        );

        var (quietMedian, busyMedian) = (Median(quiet), Median(busy));
        findings.Figures["othersQuietMedianMs"] = Math.Round(quietMedian, 2);
        findings.Figures["othersMedianMsUnderCostlyReads"] = Math.Round(busyMedian, 2);
        findings.Figures["costlyReadsAnswered"] = answered;
        findings.Figures["costlyReadsRefused"] = refused;
        findings.Expect(
            busyMedian < kMostMedianMs,
            $"others' median answer {busyMedian:0.0} ms (before {quietMedian:0.0} ms) while one account looped costly reads on {kAttackConnections} connections in a world of {kWorld}"
        );
    }

    /// <summary>Each other player reads their friends, mail and missions and saves their progress, in turn, for this long.</summary>
    /// <returns>The time of each answer, in milliseconds.</returns>
    internal static async Task<List<double>> Play(List<Hostile> players, TimeSpan time)
    {
        var times = new List<double>();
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
                    lock (times)
                        times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
            })
        );
        return times;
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
        return Math.Round(Median(times), 2);
    }

    record Board(string LeaderboardShortCode, int EntryCount, bool IncludeLast);

    internal static double Median(List<double> times) =>
        times.Count == 0 ? double.NaN : times.Order().ElementAt(times.Count / 2);
}
