/*
 * Gives a test a started application, and helpers to step its frames and record what its
 * components do. The constructor runs before each test, since xUnit builds a new instance for
 * every one. Probes write their lifecycle calls, as name and call, into the same list that a test
 * writes to, so that one string shows the order of both.
 */
namespace Velquin.Engine.Tests;

/// <summary>A fresh stage, a record of calls, and everything logged as a fault.</summary>
public abstract class StageTest
{
    protected StageTest()
    {
        // The sink is set before the start, so that what the start logs is recorded too.
        EngineLog.Sink = (_, text) => Logged.Add(text);
        Application.Start(new HostOptions());
    }

    protected List<string> Calls { get; } = [];
    protected List<string> Logged { get; } = [];

    protected static void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
            Stage.Step();
    }

    /// <summary>
    /// The object is not yet put on the stage; Spawn does that.
    /// </summary>
    protected Probe NewProbe(string name) => new SceneObject(name).AddComponent(new Probe(Calls));

    protected Probe Spawn(string name = "a")
    {
        var probe = NewProbe(name);
        probe.Owner.SetParent(null);
        // Drops what making and placing the probe recorded. Its start comes with the first frame,
        // so that still shows in a test's record.
        Calls.Clear();
        return probe;
    }

    /// <summary>Checks the calls since the last check.</summary>
    protected void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Calls));
        Calls.Clear();
    }

    protected sealed class Probe(List<string> calls) : Component
    {
        public Action? Created;
        public Action? Started;
        public int Order;

        protected internal override int StartOrder => Order;

        protected override void OnCreate()
        {
            Note("create");
            // The hook runs after the note, so that whatever it records comes later in the list.
            Created?.Invoke();
        }

        protected override void OnEnable() => Note("enable");

        protected override void OnStart()
        {
            Note("start");
            Started?.Invoke();
        }

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        void Note(string call) => calls.Add($"{Owner.Name}.{call}");
    }
}
