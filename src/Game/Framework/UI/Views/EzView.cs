using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>Holds a screen's widgets and raises its events. It never refers to its controller.</summary>
public class EzView : VObjectBehaviour, IAnimationListener
{
    /// <summary>A clip event that is not a sound, an effect or a follower.</summary>
    public event Action<object, string>? AnimationEvent;
    public event Action<object, string>? AnimationEnded;

    public virtual void OnAnimationEvent(string eventName)
    {
        if (!AnimationEventFactory.Consume(Owner, eventName))
            AnimationEvent?.Invoke(this, eventName);
    }

    public virtual void OnAnimationEnded(string stateName) => AnimationEnded?.Invoke(this, stateName);

    /// <summary>Does nothing unless the object has a <see cref="FadeController"/>.</summary>
    public void FadeIn(float duration, float? fromValue = null) =>
        GetComponent<FadeController>()?.Prepare(duration, fromValue).FadeIn();

    /// <inheritdoc cref="FadeIn"/>
    public void FadeOut(float duration, float? fromValue = null) =>
        GetComponent<FadeController>()?.Prepare(duration, fromValue).FadeOut();

    /// <summary>Raises the event of a click, and logs which handler took it.</summary>
    protected void SendClick(string eventID, EventArg? args = null, [CallerMemberName] string handler = "")
    {
        Lw.Debug("{0}, {1}", handler, Owner.Name);
        SendEvent(eventID, args);
    }
}
