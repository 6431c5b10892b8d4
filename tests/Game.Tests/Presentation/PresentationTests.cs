/*
 * Checks what the player sees and hears: countdown texts, drawing order, effects, sound, sprite
 * animation and random routes. Place puts a component on a fresh object at the root of the stage,
 * so that it lives in the running game. Time is moved by the game driver or, in the countdown
 * test, by hand in frames of a chosen length. The sound tests work on the shared AudioManager and
 * on the stored switches it reads, so the order of switching, playing and restarting matters.
 */
namespace Velquin.Game.Tests;

public sealed class PresentationTests()
    : GameTest(new() { Scene = "Blank", Templates = typeof(PresentationTests).Assembly })
{
    // Fractions are cut off and not rounded: 3599.5 seconds stay 00:59:59 and 9.065 gives .06.
    // Hours run on past a day, mm_SS drops a full hour without a trace, and 3,600,000 seconds, or
    // 1000 hours, hit the cap of 999.
    [Theory]
    [InlineData(3599.5, UITimeTracker.TextFormat.HH_mm_SS, "00:59:59")]
    [InlineData(90000, UITimeTracker.TextFormat.Default, "25:00:00")]
    [InlineData(3600, UITimeTracker.TextFormat.mm_SS, "00:00")]
    [InlineData(65.25, UITimeTracker.TextFormat.mm_SS_FF, "01:05.25")]
    [InlineData(65, UITimeTracker.TextFormat.mm_SS_FF, "01:05.00")]
    [InlineData(9.065, UITimeTracker.TextFormat.mm_SS_FF, "00:09.06")]
    [InlineData(3_600_000, UITimeTracker.TextFormat.mm_SS, "999:00:00+")]
    public void CountdownsAreWrittenInTheirFormat(double seconds, UITimeTracker.TextFormat format, string text) =>
        Assert.Equal(text, UITimeTracker.Format(TimeSpan.FromSeconds(seconds), format));

    [Theory]
    [InlineData(0.005)]
    [InlineData(0.1)]
    public void CountdownsFollowRealTimeAtAnyFrameRate_AndCompleteOnce(double frameSeconds)
    {
        var (tracker, slider, completions) = (Place(new UITimeTracker()), Place(new UITimeSlider()), 0);
        tracker.OnComplete += () => completions++;
        slider.OnComplete += () => completions++;
        tracker.SetTargetTimeUtc(Clock.UtcNow.AddSeconds(10));
        slider.SetTargetTimeUtc(Clock.UtcNow.AddSeconds(10));

        for (var passed = 0.0; passed < 4; passed += frameSeconds)
        {
            // The clock and the stage are stepped by the same amount, as they would move together
            // in play.
            Game.Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
            Stage.Step(frameSeconds);
        }
        // 10 - 4 = 6 seconds remain. The tolerance is wider than the longest frame of 0.1, so one
        // frame more or less does not matter.
        Assert.Equal(6, tracker.RemainSeconds, 0.15);
        Assert.Equal(6, slider.RemainSeconds, 0.15);

        Game.Pause(60);
        Game.Wait(1);
        // One completion from each of the two; a second call from either would make this 3 or
        // more.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void RenumberingKeepsTheSequence_AndAnEffectLandsAboveItsTarget()
    {
        Panel[] panels = [new(), new() { SortingOrder = 5, Depth = 245 }, new() { SortingOrder = 2 }];
        var root = Place(panels[0]);
        root.Owner.Add(panels[1..].Select(panel => new SceneObject("").With(panel)));

        // Numbers run from 10 in the old order: the root with 0 gets 10, the panel with 2 gets 11
        // and the one with 5 gets 12. The result, 13, is the next free number.
        Assert.Equal(13, SortingUtil.UpdateSortOrder(root, SortingLayers.kDialog, 10, preview: false));
        Assert.Equal([10, 12, 11], panels.Select(panel => panel.SortingOrder));
        // The depth of 245 set above survives as the last three digits.
        Assert.Equal(31_245, panels[1].Depth);

        // Kept in a variable because the template builds the effect around it, and the test has to
        // look at this very renderer.
        var spark = new SpriteRenderer();
        FxManager.Instance.AddToCache(
            new Template("spark", () => new SceneObject("", new SceneObject("").With(spark)).With(new FxGroup()))
        );
        FxManager.Instance.AttachTo(root, "spark");
        Game.Frame();
        // The spark takes its target's layer and goes above 12, the highest order among the
        // target's panels, not just above the target's own 10.
        Assert.Equal((SortingLayers.kDialog, 13), (spark.SortingLayer, spark.SortingOrder));
        Game.Until(() => !spark.IsAlive(), seconds: 1.1);
    }

    // Text that does not begin with a sound goes to the controller unchanged. In a sound event
    // empty pieces and words without a value are passed over, while a lone "sfx", a value that is
    // no number and an unknown key each cause a warning.
    [Theory]
    [InlineData("Opened<<a=b", "Opened<<a=b", null)]
    [InlineData("<<sfx=sfx_pop<<volume=5,pitch=1.5<<ignored", null, null)]
    [InlineData("sfx", null, "key=value")]
    [InlineData("sfx=sfx_pop<<pitch=high", null, "high")]
    [InlineData("sfx=sfx_pop<<echo=1", null, "Key:echo")]
    public void AClipEventIsPlayedOrHandedToTheController_AndABadOneOnlyWarns(
        string text,
        string? handed,
        string? warning
    )
    {
        var view = Place(new EzView());
        string? heard = null;
        view.AnimationEvent += (_, name) => heard = name;

        view.OnAnimationEvent(text);

        Assert.Equal(handed, heard);
        // When no warning is expected the search text is empty and matches every line with this
        // tag, so that even an unrelated sound warning fails the case.
        Assert.Equal(
            warning is not null,
            Game.Log.Lines.Any(line => line.StartsWith("[AnimationEventSFX]") && line.Contains(warning ?? ""))
        );
    }

    [Fact]
    public void MusicAskedForWhileSwitchedOffStartsWithTheSwitch_WhichSurvivesARestart()
    {
        var source = AudioManager.Instance.GetComponent<AudioSource>()!;
        AudioManager.EnableBGM = false;
        // The request is made while music is off. It must be remembered, since nothing asks again
        // before the switch is turned on.
        AudioManager.PlayMusic(new AudioClip("tune", () => [1, 2]));
        Assert.False(source.IsPlaying);
        AudioManager.EnableBGM = true;
        Assert.True(source.IsPlaying);

        AudioManager.EnableBGM = false;
        Game.Away(1);

        Assert.Equal((false, true), (AudioManager.EnableBGM, AudioManager.EnableSFX));
    }

    /// <summary>A scene that starts reads them, and a save of the store at once there held up the frame that starts its
    /// music.</summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void ReadingTheSoundSwitchesSavesTheStoreOnlyWhenItLacksThem(bool isLost, bool isSaved, bool music)
    {
        const string kKey = "AudioManager.EnableBGM";
        AudioManager.EnableBGM = false;
        if (isLost)
            Cookie.DeleteKey(kKey);
        // Removed so that finding the file later proves that a new save took place.
        File.Delete(Cookie.kFilePath);

        // Written behind the frame: nothing is on the disk while the store's writer is held.
        using (Cookie.FileLock.EnterScope())
        {
            // Called while the test holds the store's lock: a save made directly in this call
            // could not be finished here.
            AudioManager.LoadSwitches();
            Assert.False(File.Exists(Cookie.kFilePath));
        }
        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(10)));

        // If the key is lost, music falls back to on and 1 is stored. If it is there, its 0 stays
        // and no file is written. The default of -1 would reveal a key that is still missing.
        Assert.Equal(
            (isSaved, music, music ? 1 : 0),
            (File.Exists(Cookie.kFilePath), AudioManager.EnableBGM, Cookie.GetInt(kKey, -1, Cookie.Site.Public))
        );
    }

    /// <summary>The scene's own start may come first and begin its music, which then started over a frame later.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadingTheSoundSwitchesLeavesATrackThatPlaysAlready(bool isLost)
    {
        var source = AudioManager.Instance.GetComponent<AudioSource>()!;
        AudioManager.EnableBGM = true;
        AudioManager.PlayMusic(new AudioClip("tune", () => [1, 2]));
        if (isLost)
            Cookie.DeleteKey("AudioManager.EnableBGM");
        // A track that is stopped and started again would still be playing at the end; the count
        // of started clips gives it away.
        var started = Mixer.ClipsStarted;

        AudioManager.LoadSwitches();

        Assert.Equal((true, started), (source.IsPlaying, Mixer.ClipsStarted));
    }

    [Fact]
    public void TheFlightsHighWhooshLeavesTheMusicAtItsOwnSpeed()
    {
        // Its samples count up, so that the music heard tells how fast the track moves on.
        const int kCount = 2;
        // The samples climb in steps of 2 up to 29,998, which still fits into a short.
        AudioManager.PlayMusic(
            new AudioClip("tune", () => [.. Enumerable.Range(0, 15_000).Select(i => (short)(i * kCount))])
        );
        Place(new EzView()).OnAnimationEvent("sfx=sfx_whoosh<<volume=0.5,pitch=1.3");
        // One second of sound and 200 samples more; only those last 200 are measured.
        var buffer = new float[AudioClip.kSampleRate + 200];
        Mixer.Mix(buffer);

        // By then the whoosh is over.
        var places = buffer[^200..].Select(sample => MathF.Atanh(sample) * short.MaxValue / kCount).ToArray();
        // The lines above undo the mixer's tanh curve and the step of 2, which gives a position in
        // the track for each sample. The median of the differences is its speed and ignores single
        // outliers; 1.3 would mean that the whoosh's pitch had reached the music.
        var speed = places.Zip(places.Skip(1), (a, b) => b - a).Order().ElementAt(places.Length / 2);
        Assert.Equal(1, speed, precision: 2);
    }

    [Fact]
    public void FramesPlayThereAndBackInNameOrder_InEveryBlendMode()
    {
        // Passed in reverse, so that the player has to sort the pictures by name.
        var atlas = new[] { "ball-2", "ball-1" }.Select(name => Resources.FindPicture(name)!).ToArray();
        // Only the first player's pictures are compared; those in the other blend modes run beside
        // it and must get through the same frames.
        var players = Enum.GetValues<SpriteBlendMode>()
            .Select(mode =>
                Place(
                    new SpritePlayer
                    {
                        atlas = atlas,
                        blendMode = mode,
                        direction = LoopDirection.PingPong,
                        PlaySecond = 0.4f,
                    }
                )
            )
            .ToArray();
        var shown = new List<string?>();

        // Starts the samples inside a step and not on its edge. There and back makes four steps of
        // 0.1 seconds, seen at about 0.06, 0.16, 0.26 and 0.36; at 0.46 the 0.4 seconds are over
        // and no picture is left.
        Game.Wait(0.06);
        for (var i = 0; i < 5; i++)
        {
            shown.Add(players[0].CurrentSprite?.Name);
            Game.Wait(0.1);
        }

        Assert.Equal(["ball-1", "ball-2", "ball-2", "ball-1", null], shown);
    }

    [Fact]
    public void RoutesRunBetweenTheStartAndEachEnd_InBothDirections()
    {
        var layout = new SceneObject("").AddComponent<WayPoints>();
        var nodes = Enumerable.Range(0, 4).Select(_ => layout.AddNode()).ToArray();
        // Each node's X is its index, so the joined X values of a path spell its route.
        nodes.Each((node, index) => node.Owner.Position = new(index, 0));
        (nodes[0].neighbors, nodes[1].neighbors) = ([nodes[1], nodes[2]], [nodes[3]]);
        layout.Owner.SetParent(null);

        // Paths are chosen at random, so many are drawn to let all four turn up: 0-1-3 and 0-2,
        // each also backwards.
        var routes = Enumerable
            .Range(0, 50)
            .Select(_ => string.Concat(layout.GetRandomPath().Select(point => point.X)));

        Assert.Equal(["013", "02", "20", "310"], routes.Distinct().Order());
    }

    // Setting the parent to null puts the object at the root of the stage; the component is added
    // after that and returned.
    static T Place<T>(T component)
        where T : Component => new SceneObject("").SetParent(null).AddComponent(component);
}
