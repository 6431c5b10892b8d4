using System.Diagnostics;
using System.Globalization;
using Velquin.Desktop;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>
/// Goes from the title to the planet, a fever, a mini-game and back, in the real window with the mix pulled as an audio
/// device pulls it, each track once fresh and once more after more than a minute unplayed, and times every frame.
/// </summary>
static class MusicRounds
{
    /// <summary>Longer than any track stays unplayed at the title, on the planet or between fevers.</summary>
    const double kUnplayedSeconds = 70;

    /// <summary>A frame at least this long is told on the errors with what it spent its time on.</summary>
    const double kTellMs = 30;

    /// <summary>
    /// Frames on either side of a track's start that count as its change: more than a cover's fade in, the frames under
    /// it and its fade out.
    /// </summary>
    const int kChangeFrames = 75;

    /// <param name="watch">Also tells each collection as it is heard, and what the threads allocate on the planet: the
    /// listener allocates as it hears, so the frames are then not quite the game's.</param>
    /// <param name="serverApart">Runs the driver's server in a process of its own, as a player's is elsewhere: in this
    /// one its allocations would feed the game's young collections, and its collections pause the game's thread.</param>
    /// <returns>The longest frame in which a track started, the longest frame of the whole way and its median frame, the
    /// longest time that starting a track took within a frame, and the gaps in the mix where a stream was not read in
    /// time.</returns>
    /// <param name="framesFile">Where to write, once the way is done, each frame's times on the system's monotonic
    /// clock (in nanoseconds on Linux, as perf's "--clockid monotonic" has them), its track and whether it started one,
    /// so that a profile of the run can be cut into frames.</param>
    public static (
        double LongestAtMusicMs,
        double LongestMs,
        double MedianMs,
        double LongestStartMs,
        long Gaps
    ) Measure(bool watch = false, bool serverApart = true, string? framesFile = null)
    {
        using var allocations = watch ? new AllocationWatch() : null;
        var gaps = Mixer.Gaps;
        using var window = new GameWindow();
        using var device = new PulledMix();
        var (frames, atMusic, longestStart) = (new List<double>(), new List<double>(), 0.0);
        var starts = new List<(int Frame, string? Track)>();
        var places = new List<string?>();
        var times = new List<(long Began, long Stepped, long Drawn, bool IsStart, FrameParts Parts)>();
        using var game = new Driver(new() { Rich = true, ServerApart = serverApart });
        // As the program does when it starts.
        CompileAhead.Start(typeof(GameMainScene).Assembly);
        // A frame begins once the driver's server has answered, and after any launch of the game anew, which is a
        // start rather than a frame.
        var (began, started, starting) = (FrameCosts.Now(), Mixer.ClipsStarted, Mixer.StartingTime);
        game.FrameStarting += () =>
            (began, started, starting) = (FrameCosts.Now(), Mixer.ClipsStarted, Mixer.StartingTime);
        game.FramePlayed += () =>
        {
            var stepped = FrameCosts.Now();
            window.HandleEvents();
            window.Draw();
            var drawn = FrameCosts.Now();
            var frame = Stopwatch.GetElapsedTime(began.Timestamp, drawn.Timestamp).TotalMilliseconds;
            frames.Add(frame);
            var track = AudioManager.IsInstantiate
                ? AudioManager.Instance.GetComponent<AudioSource>()!.Clip?.Name
                : null;
            places.Add(track);
            var isStart = Mixer.ClipsStarted > started;
            if (framesFile is not null)
                times.Add((began.Timestamp, stepped.Timestamp, drawn.Timestamp, isStart, window.LastFrameParts));
            if (isStart)
            {
                var start = (Mixer.StartingTime - starting).TotalMilliseconds;
                (longestStart, atMusic) = (Math.Max(longestStart, start), [.. atMusic, frame]);
                starts.Add((frames.Count - 1, track));
                var (compiled, _, isDone) = CompileAhead.Progress;
                Console.Error.WriteLine(
                    $"{track}: a frame of {frame:0.0} ms, {start:0.000} ms of it starting it; compiled ahead so far"
                        + $" {compiled} methods{(isDone ? ", all" : "")}"
                );
            }
            if (isStart || frame >= kTellMs)
                Console.Error.WriteLine(
                    $"  at {began.Timestamp}: step {began.Until(stepped)}; draw {stepped.Until(drawn)};"
                        + $" {Tell(window.LastFrameParts)}"
                );
            foreach (var collection in allocations?.TakeCollections() ?? [])
                Console.Error.WriteLine($"  heard by frame {frames.Count - 1} ({frame:0.0} ms): {collection}");
        };
        var whole = Stopwatch.StartNew();
        var (collections, paused) = (Collections(), GC.GetTotalPauseDuration());
        var player = game.EnterGame();
        game.SkipToStep(DlgMovePlanet.kLaunchStep);
        var spot = player.CurrentPlanet.SpotContexts[0];
        spot.ContractMiner(spot.FindEmployableMiner()[^1]);
        game.Away(0);
        player = game.EnterGame();
        Round(game, player);
        var (sampled, waited) = (allocations?.Sampled(), Stopwatch.StartNew());
        game.Wait(kUnplayedSeconds);
        foreach (var line in allocations?.Tell(sampled!, waited.Elapsed.TotalSeconds, types: 12) ?? [])
            Console.Error.WriteLine($"on the planet: {line}");
        Round(game, player);
        game.Away(1);
        game.UntilScene(SceneName.kTitle);
        game.Wait(kUnplayedSeconds);
        game.EnterGame();
        game.Wait(2);
        TellChanges(frames, starts);
        if (framesFile is not null)
            File.WriteAllLines(
                framesFile,
                [
                    "began\tstepped\tdrawn\ttrack\tstartsTrack\taheadMs\trecordingMs\tflushMs\tswapMs",
                    .. times.Zip(places, (time, track) =>
                        $"{time.Began}\t{time.Stepped}\t{time.Drawn}\t{track}\t{time.IsStart}\t{Columns(time.Parts)}"
                    ),
                ]
            );
        TellPlaces(frames, places);
        var (young, middle, full) = Collections();
        Console.Error.WriteLine(
            $"on the whole way: generations 0, 1 and 2 collected {young - collections.Young},"
                + $" {middle - collections.Middle} and {full - collections.Full} times, the threads paused"
                + $" {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms in all"
        );
        foreach (var line in allocations?.Tell([], whole.Elapsed.TotalSeconds, types: 12) ?? [])
            Console.Error.WriteLine($"on the whole way: {line}");
        return (
            atMusic.Max(),
            frames.Max(),
            frames.Order().ElementAt(frames.Count / 2),
            longestStart,
            Mixer.Gaps - gaps
        );
    }

    static string Tell(FrameParts parts) =>
        FormattableString.Invariant(
            $"of the drawing, ahead {Ms(parts.Ahead):0.00} ms, recording {Ms(parts.Recording):0.00}, flush {Ms(parts.Flush):0.00}, swap {Ms(parts.Swap):0.00}"
        );

    static string Columns(FrameParts parts) =>
        string.Join(
            '\t',
            ((TimeSpan[])[parts.Ahead, parts.Recording, parts.Flush, parts.Swap]).Select(part =>
                Ms(part).ToString("0.000", CultureInfo.InvariantCulture)
            )
        );

    static double Ms(TimeSpan span) => span.TotalMilliseconds;

    static (int Young, int Middle, int Full) Collections() =>
        (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    /// <summary>Tells, for each track's start, the longest frame of its change, covered or not, and where it lay.</summary>
    static void TellChanges(List<double> frames, List<(int Frame, string? Track)> starts)
    {
        foreach (var (at, track) in starts)
        {
            var from = Math.Max(0, at - kChangeFrames);
            var around = frames[from..Math.Min(frames.Count, at + kChangeFrames + 1)];
            var longest = around.IndexOf(around.Max());
            Console.Error.WriteLine(
                $"{track}: the longest frame of its change {around[longest]:0.0} ms, {from + longest - at:+0;-0;0} frames"
                    + $" from its start, which took {frames[at]:0.0} ms"
            );
        }
    }

    /// <summary>
    /// Tells the median frame of each place, as the track that plays in it tells it (the title, the planet, the fever,
    /// a mini-game), so that a start frame can be read against the frames of its place rather than the whole way's.
    /// </summary>
    static void TellPlaces(List<double> frames, List<string?> places)
    {
        foreach (var place in frames.Zip(places).GroupBy(frame => frame.Second, frame => frame.First))
        {
            var sorted = place.Order().ToList();
            Console.Error.WriteLine(
                $"{place.Key ?? "no track"}: a median frame of {sorted[sorted.Count / 2]:0.0} ms, the slowest tenth from"
                    + $" {sorted[sorted.Count * 9 / 10]:0.0} ms, over {sorted.Count} frames"
            );
        }
    }

    /// <summary>From the planet to the fever, back, to the Timber mini-game and back.</summary>
    static void Round(Driver game, PlayerData player)
    {
        game.Wait(2);
        while (player.FeverCandyCount < GameDefine.kNeedCandyCount - 1)
            game.Await(player.ReqAddFeverCandyCount());
        Stage.Find<PlanetController>()!.spotControllers[0].SpawnTresureBox(TreasureBoxType.Candy);
        game.Tap("Bonus");
        game.Until(() => Stage.Find<FeverController>() is not null, what: "the fever");
        while (Stage.Find<FeverBall>() is not null)
            game.PopBall();
        game.Tap("CollectFever");
        game.Until(() => ScreenRounds.IsCalm, what: "the planet after the fever");
        game.Wait(2);
        game.StartMiniGame(MiniGameType.Labor);
        game.PlayMiniGame(MiniGameSkill.Fair);
        game.LeaveMiniGame();
        game.Until(() => ScreenRounds.IsCalm, what: "the planet after the mini-game");
        game.Wait(2);
    }

    /// <summary>Pulls the mix at the pace of an audio device, a buffer of 512 samples at a time.</summary>
    sealed class PulledMix : IDisposable
    {
        const int kBuffer = 512;
        readonly CancellationTokenSource m_stop = new();
        readonly Thread m_thread;

        public PulledMix()
        {
            m_thread = new Thread(Pull) { Name = "Pulled mix", IsBackground = true };
            m_thread.Start();
        }

        void Pull()
        {
            var buffer = new float[kBuffer];
            var clock = Stopwatch.StartNew();
            for (long pulled = 0; !m_stop.IsCancellationRequested; pulled += kBuffer)
            {
                Mixer.Mix(buffer);
                var due = TimeSpan.FromSeconds((double)pulled / AudioClip.kSampleRate) - clock.Elapsed;
                if (due > TimeSpan.Zero)
                    Thread.Sleep(due);
            }
        }

        public void Dispose()
        {
            m_stop.Cancel();
            m_thread.Join();
        }
    }
}
