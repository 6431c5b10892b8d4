namespace Vantor;

/// <summary>The base of components that raise configured events with their object as the sender.</summary>
public abstract class VEventSender : VBehaviour
{
    public void SendEvent(string? eventID, EventArg args)
    {
        if (string.IsNullOrEmpty(eventID))
            Lw.Error("EventID is null.");
        else
            EventService.SendEvent(Owner, eventID, args);
    }
}
