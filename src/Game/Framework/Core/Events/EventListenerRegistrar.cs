namespace Vantor;

/// <summary>The subscriptions of one component, recorded once and put on the bus whenever it is enabled.</summary>
public sealed class EventListenerRegistrar(VBehaviour target)
{
    readonly List<EventListener> m_listeners = [];

    public int SubscribedCount { get; private set; }

    public void AddEventListener(string eventID, Action<object?, EventArg> listener) =>
        m_listeners.Add(new EventListener(target, eventID, listener));

    /// <summary>For a listener that needs neither the sender nor the arguments.</summary>
    public void AddEventListener(string eventID, Action listener) => AddEventListener(eventID, (_, _) => listener());

    /// <summary>Hears the event only from one sender: all rows of a list share their events' names.</summary>
    public void AddEventListener(string eventID, object onlyFrom, Action listener) =>
        AddEventListener(eventID, (sender, _) =>
        {
            if (sender == onlyFrom)
                listener();
        });

    public void SubscribeAll()
    {
        if (SubscribedCount > 0)
            return;
        foreach (var listener in m_listeners)
            EventService.AddListener(listener);
        SubscribedCount = m_listeners.Count;
    }

    /// <summary>Also removes what the component subscribed directly, unless nothing was recorded here.</summary>
    public void UnsubscribeAll()
    {
        if (SubscribedCount == 0)
            return;
        EventService.RemoveListener(target);
        SubscribedCount = 0;
    }
}
