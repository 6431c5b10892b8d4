/*
 * Runs an iterator in stretches from one wait to the next. A stack holds the nested iterators,
 * innermost on top. ResumeIfDue checks owner, phase and frame, Resume asks the wait object, and
 * RunToNextWait then advances the top iterator until it yields something to wait for. An exception
 * on the way stops the routine and is logged.
 */
using System.Collections;

namespace Velquin.Engine;

/// <summary>A running routine. Yield it to wait until it has ended or been stopped.</summary>
public sealed class Routine : IWait
{
    readonly Stack<IEnumerator> m_steps = [];
    IWait? m_wait;
    RoutinePhase m_phase;
    int m_yieldedInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        m_steps.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    bool IWait.KeepWaiting => IsRunning;

    internal Component Owner { get; }

    /// <summary>Stopped from inside itself, it runs on to its next wait. Its finally blocks do not run.</summary>
    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(RoutinePhase phase)
    {
        if (!Owner.IsAlive())
            Stop();
        // The frame check keeps a routine that yields null in frame 10 from resuming before frame
        // 11.
        if (
            IsRunning
            && phase == m_phase
            && (phase != RoutinePhase.Frame || m_yieldedInFrame != Time.FrameCount)
            && !Stage.IsHeld(Owner)
        )
            Resume();
    }

    internal void Resume()
    {
        try
        {
            if (m_wait?.KeepWaiting != true)
                RunToNextWait();
        }
        catch (Exception error)
        {
            Stop();
            EngineLog.Exception(error);
        }
    }

    void RunToNextWait()
    {
        while (IsRunning && m_steps.TryPeek(out var steps))
        {
            // When an inner iterator ends, the loop carries on with the one that yielded it in the
            // same call, so nesting costs no extra frame.
            if (!steps.MoveNext())
                m_steps.Pop();
            else if (steps.Current is IEnumerator inner)
                m_steps.Push(inner);
            else
            {
                (m_phase, m_wait) = steps.Current switch
                {
                    null => (RoutinePhase.Frame, null),
                    IWait wait => (RoutinePhase.Frame, wait),
                    RoutinePhase phase => (phase, (IWait?)null),
                    var other => throw new InvalidOperationException($"A routine of {Owner} cannot wait for {other}."),
                };
                m_yieldedInFrame = Time.FrameCount;
                return;
            }
        }
        Stop();
    }
}
