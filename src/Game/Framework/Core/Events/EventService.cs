namespace Vantor;

/// <summary>The event bus. Delivery is synchronous, in subscription order, and a listener's exception reaches the sender.</summary>
public static class EventService
{
    static readonly Dictionary<string, List<EventListener>> mListenersMap = [];

    static EventService() => Statics.OnReset(RemoveListenerAll);

    public static void AddListener(EventListener ev)
    {
        if (!mListenersMap.TryGetValue(ev.EventName, out var listeners))
            mListenersMap[ev.EventName] = listeners = [];
        listeners.Add(ev);
    }

    public static void AddListener(object target, string eventName, Action<object?, EventArg> listener) =>
        AddListener(new EventListener(target, eventName, listener));

    public static void RemoveListener(object target)
    {
        foreach (var listeners in mListenersMap.Values)
            listeners.RemoveAll(ev => ev.Target == target);
    }

    public static void RemoveListener(object target, string eventName) =>
        mListenersMap.GetValueOrDefault(eventName)?.RemoveAll(ev => ev.Target == target);

    public static void RemoveListenerAll() => mListenersMap.Clear();

    public static bool HasListener(string eventName) => mListenersMap.GetValueOrDefault(eventName)?.Count > 0;

    public static EventListener[] GetListeners(string eventName) =>
        mListenersMap.GetValueOrDefault(eventName)?.ToArray() ?? [];

    /// <summary>A place for a breakpoint; prints nothing.</summary>
    public static void PrintListeners(string eventName) { }

    public static void SendEvent(object? sender, string eventName, EventArg? args = null)
    {
        if (!mListenersMap.TryGetValue(eventName, out var listeners))
            return;
        args ??= EventArg.Empty;

        // The live list, on purpose: screens rely on a listener added during delivery hearing the same event.
        for (var i = 0; i < listeners.Count; i++)
        {
            // Set anew each time, since a nested event may have used the same bag.
            args.EventID = eventName;
            listeners[i].Listener(sender, args);
        }
    }
}
