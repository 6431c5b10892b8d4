namespace Vantor;

/// <summary>One subscription. The target only tells which listeners to remove together.</summary>
public sealed class EventListener(object target, string eventName, Action<object?, EventArg> listener)
{
    public object Target { get; } = target;
    public string EventName { get; } = eventName;
    public Action<object?, EventArg> Listener { get; } = listener;
    public SID ID { get; } = SID.Generate();
}
