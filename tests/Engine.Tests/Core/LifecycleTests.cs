namespace Velquin.Engine.Tests;

public class LifecycleTests : StageTest
{
    [Fact]
    public void ATreeIsCreatedInsideTheCallThatPlacesIt_AndStartsLaterInTheOrderAsked()
    {
        var (parent, child, hidden) = (NewProbe("a"), NewProbe("b"), NewProbe("c"));
        hidden.Owner.SetActive(false);
        parent.Owner.Add(child.Owner, hidden.Owner);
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
        Template.Register("old", () => NewProbe("").Owner);
        Template.Register("new", () => NewProbe("").Owner);
        var old = Stage.LoadScene("old");
        Play(1);
        Calls.Clear();

        Stage.LoadScene("new");
        Play(2);
        AssertCalls("new.create new.enable");
        Assert.Equal("new", Stage.Find<Probe>()!.Owner.Name);

        Stage.UnloadScene(old);
        Play(1);
        AssertCalls("old.disable old.destroy new.start");
    }

    [Fact]
    public void AThrowInOneCreationCallIsLoggedAndStopsNoOther()
    {
        var faulty = NewProbe("a");
        faulty.Created = () => throw new InvalidOperationException("broken");

        faulty.Owner.Add(NewProbe("b").Owner).SetParent(null);

        Assert.Contains("b.enable", Calls);
        Assert.Contains("broken", Assert.Single(Logged));
    }

    [Fact]
    public void ACloneKeepsItsFields_AndPointsAtItsOwnParts()
    {
        var part = new SceneObject("part");
        var original = new SceneObject("a", part).SetParent(null).AddComponent(new Linked { Part = part, Level = 3 });

        var copy = original.Owner.Clone(null).GetComponent<Linked>()!;

        Assert.Equal(3, copy.Level);
        Assert.Same(copy.Owner.Children[0], copy.Part);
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

        Application.RequestClose();

        Assert.True(Application.IsQuitting);
        Assert.Contains("disk full", Assert.Single(Logged));
    }
}
