using System.Collections;

namespace Vantor;

/// <summary>Runs work from any thread on the main thread, in order. Fetch the instance on the main thread first.</summary>
public sealed class Dispatcher : VSingletonBehaviour<Dispatcher>
{
    readonly Queue<Action> _executionQueue = [];

    public void Enqueue(Action action)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(action);
    }

    public void Enqueue(IEnumerator action) => Enqueue(() => StartRoutine(action));

    protected override void OnUpdate()
    {
        while (Take() is { } action)
            action();
    }

    Action? Take()
    {
        lock (_executionQueue)
            return _executionQueue.TryDequeue(out var action) ? action : null;
    }
}
