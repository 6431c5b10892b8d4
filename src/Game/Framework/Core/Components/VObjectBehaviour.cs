namespace Vantor;

/// <summary>A component that hears events while it is enabled. Overrides of the enable and disable calls call the base.</summary>
public abstract class VObjectBehaviour : VBehaviour
{
    EventListenerRegistrar? m_eventRegistrar;

    /// <summary>Subscribes directly. Unlike a recorded listener, it does not come back after a disable.</summary>
    public void AddEventListener(string eventID, Action<object?, EventArg> listener) =>
        EventService.AddListener(this, eventID, listener);

    public void RemoveEventListener(string eventID) => EventService.RemoveListener(this, eventID);

    public void SendEvent(string eventID, EventArg? args = null) => EventService.SendEvent(this, eventID, args);

    public void ResumeEventListening() => m_eventRegistrar?.SubscribeAll();

    public void StopEventListening() => m_eventRegistrar?.UnsubscribeAll();

    /// <summary>Called once, at the first enable, to record the listeners.</summary>
    protected virtual void OnSubscribeEvents(EventListenerRegistrar registrar) { }

    protected override void OnEnable()
    {
        if (m_eventRegistrar == null)
        {
            m_eventRegistrar = new EventListenerRegistrar(this);
            OnSubscribeEvents(m_eventRegistrar);
        }
        ResumeEventListening();
    }

    protected override void OnDisable() => StopEventListening();

    protected override void OnCloned() => m_eventRegistrar = null;
}
