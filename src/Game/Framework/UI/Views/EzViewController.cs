namespace Vantor;

/// <summary>A controller whose view is on its template. It hears the view's clips while it is enabled.</summary>
public abstract class EzViewController<TView> : EzController
    where TView : EzView
{
    public TView view = null!;

    protected virtual void HandleAnimationEvent(object sender, string eventName) { }

    protected virtual void HandleAnimationEnded(object sender, string stateName) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        view?.AnimationEnded += HandleAnimationEnded;
        view?.AnimationEvent += HandleAnimationEvent;
    }

    protected override void OnDisable()
    {
        view?.AnimationEnded -= HandleAnimationEnded;
        view?.AnimationEvent -= HandleAnimationEvent;
        base.OnDisable();
    }
}
