namespace Vantor;

/// <summary>Raises one event; a template binds <see cref="Send"/> to a tap.</summary>
public sealed class EventSender : VEventSender
{
    [EventName]
    public string? eventID;

    public void Send() => SendEvent(eventID, EventArg.Empty);
}
