/*
 * Checks when routines and delayed invocations go on, and what ends them. Each test spawns a
 * probe, starts numbered steps on it, plays frames and compares the record. The steps write a
 * number on starting and after each wait, so the record shows how far a routine came and where it
 * fell among the probe's own calls.
 */
using System.Collections;

namespace Velquin.Engine.Tests;

public class RoutineTests : StageTest
{
    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnce_AndResumesAfterTheStarts()
    {
        var probe = Spawn();

        probe.StartRoutine(Steps(null, Wait.EndOfFrame));
        AssertCalls("0");
        Play(1);

        // Both waits end within the one frame: the null wait after the component's start, and the
        // other at the frame's end.
        AssertCalls("a.start 1 2");
    }

    [Fact]
    public void DisablingTheComponentLetsItRun_AndHidingTheObjectEndsItForGood()
    {
        var probe = Spawn();
        probe.Enabled = false;
        var routine = probe.StartRoutine(Steps(null, null));
        Play(1);

        probe.Owner.SetActive(false);
        probe.Owner.SetActive(true);
        Play(3);

        // There is no start call, as the component is disabled, and no 2, as showing the object
        // again does not revive the routine.
        AssertCalls("a.disable 0 1");
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ARoutineThatStopsAllRoutinesRunsOnToItsNextWait()
    {
        var probe = Spawn();
        IEnumerator StopItself()
        {
            probe.StopAllRoutines();
            Calls.Add("before");
            yield return null;
            Calls.Add("after");
        }

        probe.StartRoutine(StopItself());
        Play(2);

        AssertCalls("before a.start");
    }

    [Fact]
    public void AtTimeScaleZeroOnlyFramesAndUnscaledTimePass()
    {
        var probe = Spawn();
        Time.Scale = 0;
        object?[] waits = [null, Wait.UnscaledSeconds(0.1), Wait.Seconds(0.1), Wait.FixedStep];
        // The brackets wrap a null wait in an array of one; passed bare, it would be taken for the
        // array itself. ToArray starts the routines before the frames are played.
        var routines = waits.Select(wait => probe.StartRoutine(Steps([wait]))).ToArray();

        Play(50);

        Assert.Equal([false, false, true, true], routines.Select(routine => routine.IsRunning));
    }

    [Fact]
    public void InvocationsKeepTheirScheduleOnAnInactiveObject_AndAreCancelledSingly()
    {
        var probe = Spawn();
        var (ticks, tocks) = (0, 0);
        void Tick() => ticks++;
        void Tock() => tocks++;
        probe.InvokeRepeating(Tick, 0.05, 0.05);
        probe.Invoke(Tock, 1);

        probe.Owner.SetActive(false);
        probe.StopAllRoutines();
        probe.CancelInvoke(Tock);
        Play(100);

        // The ticks come at 0.05, 0.10 and so on up to 2 s, which makes 40 in 100 frames of 0.02
        // s. The tock was due at 1 s, well within that time.
        Assert.Equal((40, 0), (ticks, tocks));
    }

    IEnumerator Steps(params object?[] waits)
    {
        Calls.Add("0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            Calls.Add($"{i + 1}");
        }
    }
}
