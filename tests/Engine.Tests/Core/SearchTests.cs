/*
 * Builds a small tree of probes, one object carrying two and one branch hidden, and checks which
 * components a search from an object finds and in what order.
 */
namespace Velquin.Engine.Tests;

public class SearchTests : StageTest
{
    [Fact]
    public void ComponentsBelowAnObjectComeInTreeOrder_SeveralToAnObject_AndFromHiddenBranchesOnlyWhenAsked()
    {
        var (root, first, hidden, under) = (NewProbe("a"), NewProbe("b"), NewProbe("c"), NewProbe("d"));
        var second = root.Owner.AddComponent(new Probe(Calls));
        first.Owner.Add(under.Owner);
        root.Owner.Add(first.Owner, hidden.Owner);
        hidden.Owner.SetActive(false);

        Assert.Equal([root, second, first, under], root.Owner.GetComponentsInChildren<Probe>());
        // The search goes depth first: the child of the first branch comes before the hidden
        // sibling of that branch.
        Assert.Equal(
            [root, second, first, under, hidden],
            root.Owner.GetComponentsInChildren<Probe>(includeInactive: true)
        );
        Assert.Equal([first, under], first.Owner.GetComponentsInChildren<Component>().OfType<Probe>());
    }
}
