/*
 * Checks in what order promise handlers run and how a rejection travels along a chain. Most
 * handlers write to the shared call record, which is compared after each settling; the others are
 * judged by the state, the error or the log that they leave.
 */
namespace Velquin.Engine.Tests;

public class PromiseTests : StageTest
{
    [Fact]
    public void HandlersRunInOrderInsideResolve_AndAtOnceWhenAttachedLate()
    {
        var (first, second) = (new Promise<int>(), new Promise<string>());
        first.Then(number => Calls.Add($"a{number}"));
        first
            .Map(number => number * 2)
            .Then(_ => second)
            .Finally(() => Calls.Add("finally"))
            .Done(text => Calls.Add(text));
        first.Then(() => Calls.Add("b"));

        first.Resolve(1);
        // The mapped chain is silent here, because its handler returned a second promise, still
        // pending, and what follows waits for that one.
        AssertCalls("a1 b");
        second.Resolve("inner");
        first.Then(() => Calls.Add("late"));

        AssertCalls("finally inner late");
    }

    [Fact]
    public void ARejectionSkipsToTheFirstCatch_AfterWhichTheChainGoesOn()
    {
        Promise
            .Rejected(new TimeoutException("slow"))
            .Then(() => Calls.Add("skipped"))
            .Finally(() => Calls.Add("finally"))
            .Catch(error => Calls.Add(error.Message))
            .Then(() => Calls.Add("on"));

        // The handler of the skipped step never runs, while Finally runs on a rejection too and
        // passes it on to the catch.
        AssertCalls("finally slow on");
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AThrowInAHandlerRejectsTheDerivedPromise_AndIsLoggedUnlessHandled(bool isHandled, int logged)
    {
        var derived = Promise
            .Resolved()
            .Then(onResolved: () => throw new InvalidOperationException(), onRejected: null);
        // The catch is attached after the throw but before a frame has passed, which is still
        // early enough to keep the error out of the log.
        if (isHandled)
            derived.Catch(_ => { });

        Play(2);

        Assert.IsType<InvalidOperationException>(derived.Error);
        Assert.Equal(logged, Logged.Count);
    }

    [Fact]
    public void AllWaitsForEveryOne_AndARaceTakesTheFirst()
    {
        var (a, b) = (new Promise(), new Promise());
        var (all, race) = (Promise.All(a, b), Promise.Race(a, b));

        a.Resolve();
        Assert.Equal((PromiseState.Pending, PromiseState.Resolved), (all.State, race.State));
        b.Reject(new TimeoutException());

        // The race was settled by the first promise, so the later rejection changes only the
        // combined one.
        Assert.Equal((PromiseState.Rejected, PromiseState.Resolved), (all.State, race.State));
    }
}
