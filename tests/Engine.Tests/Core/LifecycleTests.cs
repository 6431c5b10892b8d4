/*
 * Checks when components are created, enabled, started, disabled and destroyed, in plain trees,
 * scenes and clones. A probe writes its name and the phase into Calls, and its Created and Started
 * hooks let a test act inside those phases. AssertCalls compares what was recorded and then
 * empties it, so the next assertion sees only newer calls. Creation and enabling happen inside the
 * call that places an object; starts come later, in a frame or, for a held scene, over rounds of
 * StartHeld.
 */
namespace Velquin.Engine.Tests;

public class LifecycleTests : StageTest
{
    [Fact]
    public void ATreeIsCreatedInsideTheCallThatPlacesIt_AndStartsLaterInTheOrderAsked()
    {
        var (parent, child, hidden) = (NewProbe("a"), NewProbe("b"), NewProbe("c"));
        hidden.Owner.SetActive(false);
        parent.Owner.Add(child.Owner, hidden.Owner);
        // The lower order starts first, so the child, left at the default, starts before its
        // parent. Creation ignores this and goes from parent to child.
        parent.Order = 1;
        AssertCalls("");

        parent.Owner.SetParent(null);
        AssertCalls("a.create a.enable b.create b.enable");
        Play(2);
        AssertCalls("b.start a.start");

        hidden.Owner.SetActive(true);
        AssertCalls("c.create c.enable");
    }

    [Fact]
    public void ACreationCallMayHideItsOwnObject_WhichKeepsItsChildrenUncreated()
    {
        var parent = NewProbe("a");
        // The hook runs after creation and before enabling, so hiding the object here cancels its
        // own enable call as well as the child's creation.
        parent.Created = () => parent.Owner.SetActive(false);

        parent.Owner.Add(NewProbe("b").Owner).SetParent(null);
        Play(1);

        AssertCalls("a.create");
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrame_AndDisablesEverythingFirst()
    {
        var parent = Spawn();
        parent.Owner.Add(NewProbe("b").Owner);
        Play(1);
        Calls.Clear();
        var id = parent.InstanceId;

        // Destroy only marks the tree: the probe is still alive on the next line, and the calls
        // come with the next frame. Its InstanceId stays readable even after that.
        parent.Owner.Destroy();
        Assert.True(parent.IsAlive());
        Play(1);

        AssertCalls("a.disable b.disable a.destroy b.destroy");
        Assert.False(parent.IsAlive());
        Assert.Equal(id, parent.InstanceId);
    }

    [Fact]
    public void ANewSceneIsPreferredAtOnce_ButStartsOnlyWhenTheOldOneIsGone()
    {
        // The probes have no name of their own; the calls below show that each takes the name its
        // template was registered under.
        Template.Register("old", () => NewProbe("").Owner);
        Template.Register("new", () => NewProbe("").Owner);
        var old = Stage.LoadScene("old");
        Play(1);
        Calls.Clear();

        Stage.LoadScene("new");
        // Two frames pass without "new.start", because the old scene is still loaded. Unloading
        // that scene lets the start follow its destruction within one frame.
        Play(2);
        AssertCalls("new.create new.enable");
        Assert.Equal("new", Stage.Find<Probe>()!.Owner.Name);

        Stage.UnloadScene(old);
        Play(1);
        AssertCalls("old.disable old.destroy new.start");
    }

    [Fact]
    public void AHeldSceneIsCreatedAtOnce_ThenStartsAFewAFrame_AndLivesOnlyOnceAllHaveStarted()
    {
        var root = NewProbe("root");
        var (first, second) = (NewProbe("first"), NewProbe("second"));
        root.Owner.Add(first.Owner, second.Owner);
        root.Order = 2;
        var drawn = root.Owner.AddComponent<Sprite>();
        var lived = new List<string>();
        // The routine, the delayed call and the tween are all set going during creation, while the
        // scene is held. Only the routine leaves a mark then, as it runs up to its first yield
        // inside StartRoutine.
        root.Created = () =>
        {
            root.StartRoutine(CoEveryFrame(lived));
            root.Invoke(() => lived.Add("invoked"), 0);
            Tween.Run(root, 1, _ => lived.Add("tweened"));
        };

        Stage.LoadScene(root.Owner, held: true);
        AssertCalls("root.create root.enable first.create first.enable second.create second.enable");
        Assert.Equal(["routine"], lived);
        lived.Clear();

        // No budget: one start a frame, in the order asked, and nothing else of the scene runs meanwhile.
        var startedIn = new List<string>();
        // StartHeld returns false even in the round that starts the last component, so four starts
        // make four rounds and the fifth call ends the loop.
        while (!Stage.StartHeld(root.Owner, TimeSpan.Zero))
        {
            Play(1);
            startedIn.Add(string.Join(' ', Calls));
            Calls.Clear();
            Assert.Empty(lived);
            Assert.DoesNotContain(DrawList.Entries, entry => entry.Visual == drawn);
        }
        // The sprite starts first, silently.
        Assert.Equal(["", "first.start", "second.start", "root.start"], startedIn);

        Play(1);
        // Distinct and Order remove repeats and sequence, so this checks only that each of the
        // three has run.
        Assert.Equal(["invoked", "routine", "tweened"], lived.Distinct().Order());
        Assert.Contains(DrawList.Entries, entry => entry.Visual == drawn);
    }

    /// <summary>
    /// A held tree runs each part as a start of its own, any tree in the same order, and a held one drops the part of an
    /// owner destroyed meanwhile.
    /// </summary>
    [Theory]
    [InlineData(true, "root.start|part1|part2|first.start|part3|first.disable first.destroy|second.start")]
    [InlineData(false, "root.start part1 part2 first.start part3 first.disable first.destroy dropped second.start")]
    public void APartOfAStartRunsBeforeTheNextStart_InAFrameOfItsOwnWhenHeld(bool held, string expected)
    {
        var root = NewProbe("root");
        var (first, second) = (NewProbe("first"), NewProbe("second"));
        root.Owner.Add(first.Owner, second.Owner);
        // This puts the root ahead of its children, so its two parts have to run before "first"
        // may start.
        root.Order = -1;
        root.Started = () =>
        {
            Stage.StartPart(root, () => Calls.Add("part1"));
            Stage.StartPart(root, () => Calls.Add("part2"));
        };
        // The second part destroys its own owner while the third is still queued. The third is
        // therefore lost in a held tree but runs in any other.
        first.Started = () =>
        {
            Stage.StartPart(first, () => Calls.Add("part3"));
            Stage.StartPart(first, first.Owner.DestroyImmediate);
            Stage.StartPart(first, () => Calls.Add("dropped"));
        };

        Stage.LoadScene(root.Owner, held);
        // The creation and enabling calls are cleared, so the frames list only what happens from
        // the first start on.
        Calls.Clear();
        var frames = new List<string>();
        while (!Stage.StartHeld(root.Owner, TimeSpan.Zero))
        {
            Play(1);
            frames.Add(string.Join(' ', Calls));
            Calls.Clear();
        }
        Play(1);
        frames.Add(string.Join(' ', Calls));

        // Frames without calls are left out, so each bar in the expected text parts two frames in
        // which something ran. The tree that is not held does everything in one frame and has no
        // bar.
        Assert.Equal(expected, string.Join('|', frames.Where(frame => frame.Length > 0)));
    }

    /// <summary>
    /// It records before it yields, so there is one entry as soon as it starts and another each
    /// time it is resumed.
    /// </summary>
    static System.Collections.IEnumerator CoEveryFrame(List<string> lived)
    {
        while (true)
        {
            lived.Add("routine");
            yield return null;
        }
    }

    [Fact]
    public void AThrowInOneCreationCallIsLoggedAndStopsNoOther()
    {
        var faulty = NewProbe("a");
        faulty.Created = () => throw new InvalidOperationException("broken");

        faulty.Owner.Add(NewProbe("b").Owner).SetParent(null);

        // The child is enabled although its parent's creation call threw, and the error is logged
        // once.
        Assert.Contains("b.enable", Calls);
        Assert.Contains("broken", Assert.Single(Logged));
    }

    [Fact]
    public void ACloneKeepsItsFields_AndPointsAtItsOwnParts()
    {
        // The part is a child of the cloned object, so the copy must refer to its own child and
        // not to this one. A plain copy of the field would still point here.
        var part = new SceneObject("part");
        var original = new SceneObject("a", part).SetParent(null).AddComponent(new Linked { Part = part, Level = 3 });

        var copy = original.Owner.Clone(null).GetComponent<Linked>()!;

        Assert.Equal(3, copy.Level);
        Assert.Same(copy.Owner.Children[0], copy.Part);
        // The Panel came with Linked as its companion. Cloning must not add another beside the
        // copied one.
        Assert.Single(copy.Owner.Components.OfType<Panel>());
    }

    [Requires(typeof(Panel))]
    sealed class Linked : Component
    {
        public SceneObject? Part;
        public int Level;
    }

    [Fact]
    public void TheEnableCallWaitsForTheEndOfTheCreationCall()
    {
        var probe = NewProbe("a");
        probe.Created = () =>
        {
            // Setting this inside the creation call must not enable the probe on the spot:
            // "created" is still recorded before "a.enable".
            probe.Enabled = true;
            Calls.Add("created");
        };

        probe.Owner.SetParent(null);

        AssertCalls("a.create created a.enable");
    }

    [Fact]
    public void CompanionsAreAddedFirst_AndOnlyWhereTheyAreLacking()
    {
        var item = new SceneObject("List").With(new Box(), new ScrollView());

        Assert.Equal(
            "Box Collider Panel",
            string.Join(' ', item.Components.SkipLast(1).Select(c => c.GetType().Name).Order())
        );
    }

    [Fact]
    public void AFaultyCloseHandlerDoesNotKeepTheWindowOpen()
    {
        Application.CloseHandler = () => throw new IOException("disk full");

        // The exception stops at this call: it is logged, and the application quits all the same.
        Application.RequestClose();

        Assert.True(Application.IsQuitting);
        Assert.Contains("disk full", Assert.Single(Logged));
    }
}
