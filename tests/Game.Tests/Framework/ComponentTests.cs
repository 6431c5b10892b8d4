/*
 * Covers what components lean on: two kinds of singleton, delayed calls, the thread dispatcher,
 * the state machine and the log levels. The tests spawn small private components, drive the game
 * by frames or seconds, and then compare recorded calls with the expected order. Nothing that
 * waits for a frame happens until the test calls Game.Frame or Game.Wait.
 */
namespace Velquin.Game.Tests;

public sealed class ComponentTests : OfflineTest
{
    /// <summary>
    /// Each value stands for one way of handling a state: Idle has no attribute and ends in
    /// OnUnhandledState, Run is served by EnterRun and ExitRun, and Sleep by a Sleeping object.
    /// </summary>
    enum Gait
    {
        Idle,

        [MethodStateAttibute]
        Run,

        [TypeStateAttibute(typeof(Sleeping)), Tag("rest")]
        Sleep,
    }

    [Fact]
    public void AKeptSingletonOutlivesItsSceneRefusesACopyAndIsNeverMadeAgain()
    {
        Template.Register("Room", () => new SceneObject("Room"));
        var room = Stage.LoadScene("Room");
        var first = Kept.Instance;
        Stage.UnloadScene(room);
        // The kept instance has already outlived its scene, so this newcomer is the one to be
        // destroyed.
        var copy = Spawn(new Kept());

        Assert.Same(first, Kept.Instance);
        Assert.Equal("@Kept", first.Owner.Name);
        Assert.False(copy.IsAlive());

        first.Owner.DestroyImmediate();
        // Asking again after the destruction gives null instead of a new object, unlike the first
        // request above, which created one.
        Assert.Null(Kept.Instance);
    }

    [Fact]
    public void ASceneSingletonIsNeverCreatedAndADuplicateRemovesOnlyItself()
    {
        Game.Log.Expect("[Placed]");
        Game.Log.Expect("The instance is already set");
        Assert.Null(Placed.Instance);

        var (first, second) = (Spawn(new Placed()), Spawn(new Placed()));
        Game.Frame();

        Assert.Same(first, Placed.Instance);
        // The loser gives up its component but leaves its owner standing, because the owner may
        // carry other components.
        Assert.True(!second.IsAlive() && second.Owner.IsAlive());
        first.DestroyImmediate();
        Assert.False(Placed.IsInstantiate);
    }

    [Fact]
    public void DelayedCallsComeAfterEachWait()
    {
        var start = Time.Now;
        var times = new List<double>();
        var behaviour = Spawn(new Placed());
        behaviour.PerformWithDelay(1, () => times.Add(Math.Round(Time.Now - start, 2)), 3);
        // A count of 0 means no call, so -1 must not turn up in the list.
        behaviour.PerformWithDelay(1, () => times.Add(-1), 0);
        behaviour.PerformNextFrame(() => times.Add(Math.Round(Time.Now - start, 2)));

        Game.Wait(5);

        // The next-frame call comes first, at 0.02 seconds; the repeated one follows at 1, 2 and 3
        // and then stops, although the wait lasts 5.
        Assert.Equal([0.02, 1, 2, 3], times);
    }

    [Fact]
    public async Task TheDispatcherRunsOtherThreadsWorkInOrderWithinOneFrame()
    {
        var dispatcher = Dispatcher.Instance;
        var ran = "";
        await Task.Run(() =>
        {
            // C is queued only while this outer action runs, by which time A and B are waiting. It
            // therefore lands behind them, yet still runs in the same frame.
            dispatcher.Enqueue(() => dispatcher.Enqueue(() => ran += "C"));
            dispatcher.Enqueue(() => ran += "A");
            dispatcher.Enqueue(() => ran += "B");
        });
        // The worker has finished, but its actions stay queued until a frame runs them.
        Assert.Equal("", ran);

        Game.Frame();

        Assert.Equal("ABC", ran);
    }

    [Fact]
    public void AStateMachineRunsEachKindOfState()
    {
        var machine = Spawn(new Walker());
        Game.Frame();
        machine.ChangeState(Gait.Run);
        machine.ChangeState(Gait.Sleep);
        // An undeclared value is logged and leaves the story as it was.
        machine.ChangeState((Gait)9);

        Assert.Equal(["unhandled Idle", "EnterRun", "ExitRun", "asleep"], machine.Story);
        Assert.Equal(1, Logged("[Walker] State not found. 9"));
        var sleep = machine.FindDescriptor(Gait.Sleep)!;
        // Updates is already 1 although no frame has passed since the change to Sleep.
        Assert.Equal(("rest", 1), (sleep.Tag, ((Sleeping)sleep.FiniteState).Updates));
    }

    [Fact]
    public void ALinePassesItsWritersLevelAndThenTheGlobalOne()
    {
        var writer = new LogWriter("Net");
        LogConfig.Current.LogLv = LogLevel.Verbose;
        // The global level admits everything here, so it is the writer's own starting level that
        // drops this line.
        writer.Debug("dropped");
        writer.Info("up {0}", 1);
        // Without arguments the text is not treated as a format, so braces come through as
        // written.
        writer.Info("{braces}");
        writer.Level = LogLevel.Warning;
        writer.Info("dropped");
        LogConfig.Current.LogLv = LogLevel.Error;
        // The writer admits warnings, but the global level now asks for errors; a line has to pass
        // both.
        writer.Warning("dropped");

        Assert.Equal(["[Net] up 1", "[Net] {braces}"], Game.Log.Lines.Where(line => line.StartsWith("[Net]")));
    }

    sealed class Kept : VSingletonBehaviour<Kept>;

    sealed class Placed : VHierarchySingleton<Placed>;

    sealed class Walker : VFiniteStateMachine<Gait>
    {
        public List<string> Story { get; } = [];

        protected override Gait GetInitialIdleState() => Gait.Idle;

        protected override bool OnUnhandledState(Gait enumState)
        {
            Story.Add($"unhandled {enumState}");
            return true;
        }

        void EnterRun() => Story.Add(nameof(EnterRun));

        void ExitRun() => Story.Add(nameof(ExitRun));
    }

    sealed class Sleeping : VTypeFiniteState<Gait>
    {
        public int Updates { get; private set; }

        /// <summary>
        /// The cast ties this state to Walker, so it cannot serve another machine.
        /// </summary>
        protected override void OnEnter() => ((Walker)StateMachine).Story.Add("asleep");

        protected override void OnUpdate() => Updates++;
    }
}
