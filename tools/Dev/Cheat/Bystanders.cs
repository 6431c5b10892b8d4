using System.Diagnostics;

namespace Velquin.Dev;

/// <summary>
/// Players who go about their play while an attack runs: each reads their friends, mail and missions and saves their
/// progress, in turn. What their answers took is measured once the server is warm, first quiet, then under the attack.
/// </summary>
/// <param name="saver">Saves in a loop of its own beside them, when given; its saves are then the ones measured.</param>
sealed class Bystanders(List<Hostile> players, Hostile? saver = null)
{
    const int kPlayers = 8;

    /// <summary>What their median answer may reach while an attack runs (docs/server.md).</summary>
    public const double kMostMedianMs = 5;

    /// <summary>New guests, and a saver beside them if asked for.</summary>
    /// <param name="newPlayer">Makes the one of this number.</param>
    public static async Task<Bystanders> Join(Func<int, Task<Hostile>> newPlayer, bool withSaver = false)
    {
        var players = new List<Hostile>();
        for (var count = 0; count < kPlayers; count++)
            players.Add(await newPlayer(count));
        return new(players, withSaver ? await newPlayer(kPlayers) : null);
    }

    public IReadOnlyList<Hostile> Players => players;

    /// <summary>
    /// Plays a phase that warms a fresh server up, one before the attack and one beside it. The attack begins once the
    /// quiet phase has ended, runs until its token is cancelled after the busy one, and tells what it did.
    /// </summary>
    public async Task<Beside<T>> Measure<T>(TimeSpan phase, Func<CancellationToken, Task<T>> attack)
    {
        // A server that has just started runs code that is not yet compiled in full.
        await Play(phase);
        var quiet = await Play(phase);
        using var stop = new CancellationTokenSource();
        var started = Stopwatch.GetTimestamp();
        var attacking = attack(stop.Token);
        var busy = await Play(phase);
        await stop.CancelAsync();
        var done = await attacking;
        return new(quiet, busy, done, Stopwatch.GetElapsedTime(started).TotalSeconds);
    }

    /// <summary>What the answers took in one phase, in milliseconds: all of them, and the saves among them.</summary>
    public sealed record Phase(List<double> All, List<double> Saves)
    {
        public double Median => Bystanders.Median(All);
        public double SaveMedian => Bystanders.Median(Saves);
    }

    /// <param name="Seconds">From the start of the attack to its end.</param>
    public sealed record Beside<T>(Phase Quiet, Phase Busy, T Attack, double Seconds);

    public static double Median(List<double> times) =>
        times.Count == 0 ? double.NaN : times.Order().ElementAt(times.Count / 2);

    async Task<Phase> Play(TimeSpan time)
    {
        var (all, saves) = (new List<double>(), new List<double>());
        var end = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
        var saving = saver == null ? Task.FromResult<List<double>>([]) : Save(saver, time);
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
                            saves.Add(took);
                    }
                }
            })
        );
        return new(all, saver == null ? saves : await saving);
    }

    /// <summary>Saves the player's progress again and again for this long, as a game does after each change.</summary>
    /// <returns>The time of each answer, in milliseconds.</returns>
    static async Task<List<double>> Save(Hostile player, TimeSpan time)
    {
        var times = new List<double>();
        var end = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
        for (var turn = 0; Stopwatch.GetTimestamp() < end; turn++)
        {
            var started = Stopwatch.GetTimestamp();
            if ((await player.Send("ReqSavePlaySnapshot", new { Snapshot = new { Turn = turn } })).Errors is { } errors)
                throw new DriverFault($"Another player's save was refused: {errors}");
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return times;
    }
}
