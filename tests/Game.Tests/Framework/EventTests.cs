/*
 * Pins down how the event bus delivers: in order of registration, over the live list, with
 * exceptions passed on to the sender. It also checks the argument bag and the component base class
 * that ties its listeners to being enabled. Most cases register through Listen, which notes the
 * listener's name in m_heard before doing anything else, so the list shows who was reached and in
 * what order.
 */
namespace Velquin.Game.Tests;

public sealed class EventTests : OfflineTest
{
    readonly List<string> m_heard = [];

    [Fact]
    public void TheBusWalksItsLiveList()
    {
        Listen("A");
        Listen("B", () => EventService.RemoveListener("B"));
        Listen("C");
        Listen("D", () => Listen("E"));

        EventService.SendEvent(this, "Ping");

        // B's leaving shifts C out of this delivery; E joins it.
        Assert.Equal(["A", "B", "D", "E"], m_heard);
    }

    [Fact]
    public void ANestedEventDoesNotRenameTheOuterOne()
    {
        EventService.AddListener(this, "Inner", (_, args) => m_heard.Add(args.EventID));
        EventService.AddListener(this, "Outer", (_, _) => EventService.SendEvent(this, "Inner"));
        // Registered after the sender of Inner, so it reads its EventID once the nested event is
        // over. Arguments shared between the two sends would make it say Inner twice.
        EventService.AddListener(this, "Outer", (_, args) => m_heard.Add(args.EventID));

        EventService.SendEvent(this, "Outer");

        Assert.Equal(["Inner", "Outer"], m_heard);
    }

    [Fact]
    public void AListenersExceptionReachesTheSenderAndEndsTheDelivery()
    {
        Listen("A", () => throw new InvalidOperationException());
        Listen("B");

        Assert.Throws<InvalidOperationException>(() => EventService.SendEvent(this, "Ping"));
        // A is noted because Listen records the name before it runs the action that throws.
        Assert.Equal(["A"], m_heard);
    }

    [Fact]
    public void ABagWarnsOfMissingAndRepeatedKeys()
    {
        // The constructor files its values under "0" and "1"; the initializer then writes "1"
        // again, so 6 replaces 5 and the overlap is logged.
        var args = new EventArg("text", 5) { ["1"] = 6 };

        Assert.Equal(("text", 6), (args["0"], args.Get<int>("1")));
        Assert.Null(args["2"]);
        Assert.Equal((1, 1), (Logged("Key overlapped. 1"), Logged("'2'")));
    }

    [Fact]
    public void AComponentHearsOnlyWhileEnabledAndItsCloneHearsForItself()
    {
        var original = Spawn(new Counter());
        original.Enabled = false;
        EventService.SendEvent(this, "Ping");
        original.Enabled = true;
        var clone = original.Owner.Clone(null).GetComponent<Counter>()!;
        EventService.SendEvent(this, "Ping");
        original.Owner.DestroyImmediate();
        EventService.SendEvent(this, "Ping");

        // The first event finds the original disabled, the second reaches both, and the third only
        // the clone: 1 and 2.
        Assert.Equal((1, 2), (original.Count, clone.Count));
    }

    /// <summary>
    /// The name doubles as the listener's identity on the bus, which is what lets B be removed by
    /// name.
    /// </summary>
    void Listen(string name, Action? then = null) => EventService.AddListener(name, "Ping", (_, _) =>
        {
            m_heard.Add(name);
            then?.Invoke();
        });

    sealed class Counter : VObjectBehaviour
    {
        public int Count { get; private set; }

        protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
            registrar.AddEventListener("Ping", (_, _) => Count++);
    }
}
