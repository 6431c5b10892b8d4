using System.Collections.Concurrent;

namespace Velquin.Engine;

/// <summary>The bridge between work on other threads and the frame.</summary>
public static class BackgroundWork
{
    static readonly ConcurrentQueue<Action> s_posted = [];
    static readonly ConcurrentDictionary<Task, bool> s_inFlight = [];

    static BackgroundWork() =>
        Statics.OnReset(() =>
        {
            s_posted.Clear();
            s_inFlight.Clear();
        });

    /// <summary>From any thread: runs <paramref name="action"/> at the start of a later frame, in posting order.</summary>
    public static void Post(Action action) => s_posted.Enqueue(action);

    /// <summary>Notes work in flight, for <see cref="WaitUntilIdle"/>. The task should post its result before it ends.</summary>
    public static void Track(Task task)
    {
        s_inFlight[task] = true;
        task.ContinueWith(done => s_inFlight.TryRemove(done, out _), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Blocks until nothing tracked is in flight. False when some task outlasts the time-out.</summary>
    public static bool WaitUntilIdle(TimeSpan timeout)
    {
        while (!s_inFlight.IsEmpty)
            foreach (var task in s_inFlight.Keys)
            {
                if (Task.WaitAny([task], timeout) < 0)
                    return false;
                s_inFlight.TryRemove(task, out _);
            }
        return true;
    }

    internal static void Deliver()
    {
        for (var count = s_posted.Count; count > 0 && s_posted.TryDequeue(out var action); count--)
            EngineLog.Guard(action);
    }
}
