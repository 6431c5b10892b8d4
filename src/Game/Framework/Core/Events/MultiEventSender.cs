namespace Vantor;

/// <summary>Raises several events in order; a template binds <see cref="Send"/> to a tap.</summary>
public sealed class MultiEventSender : VEventSender
{
    public WrapEventID[] warpEvents = [];

    public void Send()
    {
        foreach (var wrap in warpEvents)
            SendEvent(wrap.eventID, EventArg.Empty);
    }

    public sealed record WrapEventID(string? eventID);
}
