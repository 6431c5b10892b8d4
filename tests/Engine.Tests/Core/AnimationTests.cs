/*
 * Steps animator states and tweens through frames and checks what they show and report. Animate
 * puts an animator beside a Listener, which writes events and reported ends into Calls for
 * AssertCalls to compare. Play(n) runs n frames of 0.02 s, so five of them cover a state of 0.1 s.
 */
namespace Velquin.Engine.Tests;

public class AnimationTests : StageTest
{
    [Fact]
    public void AStateShowsAtOnce_AndItsTimeGrowsPastOneEvenWhenHaltedOrEmpty()
    {
        var poses = new List<float>();
        var animator = Animate(new("move", 0.1f, poses.Add), new("empty"));
        Time.Scale = 0;

        // The state advances although the scale is zero. Ten frames make 0.2 s, twice its length,
        // so the normalized time reaches 2 while the pose stays at 1.
        animator.Play("move");
        Assert.Equal([0f], poses);
        Play(10);
        Assert.Equal(1, poses[^1]);
        Assert.Equal(2, animator.NormalizedTime, 3);

        animator.Play("empty");
        Play(2);
        Assert.True(animator.NormalizedTime > 1);
    }

    [Fact]
    public void EventsFireOnceEvenWhenAFrameJumpsOverThem_AndOnlyAStateThatOptsInReportsItsEnd()
    {
        var animator = Animate(
            new("first", 0.1f) { Events = [(0, "start"), (0.5f, "middle"), (1, "end")], Next = "second" },
            new("second", 0.1f) { ReportsEnd = true }
        );

        animator.Play("first");
        // This one step outlasts "first", so all three events must come, in order, from a single
        // advance. The 20 frames after it would reveal a repeated end.
        Stage.Step(0.2);
        Play(20);

        AssertCalls("start middle end ended:second");
    }

    [Fact]
    public void ATriggerWaitsUntilItIsConsumed_AndDeactivationResetsIt()
    {
        var animator = Animate(new("a"), new("b"), new("c")).OnTrigger("go", to: "c", from: "b");
        animator.Play("a");
        animator.SetTrigger("go");
        Play(3);
        animator.Play("b");
        Play(1);
        Assert.True(animator.IsIn("c"));

        // Nothing leaves "c" on this trigger, so without the deactivation it would still be
        // pending when "b" plays.
        animator.SetTrigger("go");
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        animator.Play("b");
        Play(1);

        Assert.True(animator.IsIn("b"));
    }

    [Fact]
    public void ATweenStartsAfterItsDelayAndEndsExactly_UnlessKilledOrOrphaned()
    {
        SceneObject Turning(string name)
        {
            var item = new SceneObject(name).SetParent(null);
            item.RotateTo(720, 0.2)
                .After(0.1)
                .WithId(name)
                .OnStart(() => Calls.Add($"{name}.start"))
                .OnComplete(() => Calls.Add($"{name}.done"));
            return item;
        }
        var (kept, _, orphan) = (Turning("kept"), Turning("killed"), Turning("orphan"));

        // Three frames are 0.06 s, short of the 0.1 s delay, so the kill and the destruction both
        // precede any start.
        Play(3);
        AssertCalls("");
        Tween.KillAll("killed");
        orphan.DestroyImmediate();
        Play(20);

        AssertCalls("kept.start kept.done");
        Assert.Equal(720, kept.Rotation);
        Assert.Empty(Logged);
    }

    Animator Animate(params AnimatorState[] states) =>
        new SceneObject("a").With(new Listener(Calls)).SetParent(null).AddComponent(new Animator(states));

    sealed class Listener(List<string> calls) : Component, IAnimationListener
    {
        public void OnAnimationEvent(string eventName) => calls.Add(eventName);

        public void OnAnimationEnded(string stateName) => calls.Add($"ended:{stateName}");
    }

    [Fact]
    public void ALoopStillMovesEvenlyAfterAWeek()
    {
        // A float near 604,800 s has steps of 0.0625, so one that gained 0.02 a frame would never
        // move.
        var shown = 0f;
        var animator = Spawn()
            .Owner.AddComponent(new Animator(new AnimatorState("spin", 1, t => shown = t) { Loops = true }));
        animator.Play("spin");
        animator.Advance(7 * 24 * 3600);

        Play(10);

        Assert.Equal(0.2f, shown, 0.001f);
    }
}
