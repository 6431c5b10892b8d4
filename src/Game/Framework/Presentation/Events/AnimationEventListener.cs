/*
 * Offers each clip event to AnimationEventFactory first, and raises AnimationEvent only for texts
 * that it declines. Ended states go straight to AnimationEnded. The fades do nothing on an object
 * without a FadeController.
 */
namespace Vantor;

/// <summary>Relays the clip events of an object that has no view.</summary>
public class AnimationEventListener : Component, IAnimationListener
{
    public event Action<object, string>? AnimationEvent;
    public event Action<object, string>? AnimationEnded;

    public virtual void OnAnimationEvent(string eventName)
    {
        // An empty text counts as consumed, so subscribers never receive one.
        if (!AnimationEventFactory.Consume(Owner, eventName))
            AnimationEvent?.Invoke(this, eventName);
    }

    public virtual void OnAnimationEnded(string stateName) => AnimationEnded?.Invoke(this, stateName);

    public void FadeIn(float duration, float? fromValue = null) =>
        GetComponent<FadeController>()?.Prepare(duration, fromValue).FadeIn();

    public void FadeOut(float duration, float? fromValue = null) =>
        GetComponent<FadeController>()?.Prepare(duration, fromValue).FadeOut();
}
