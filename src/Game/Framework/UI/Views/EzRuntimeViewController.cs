namespace Vantor;

/// <summary>A controller that creates its view itself. It hears that view from its next enable on.</summary>
public abstract class EzRuntimeViewController<TView> : EzController
    where TView : EzView
{
    public TView? view;

    protected virtual void HandleAnimationEnded(object sender, string stateName) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        view?.AnimationEnded += HandleAnimationEnded;
    }

    protected override void OnDisable()
    {
        view?.AnimationEnded -= HandleAnimationEnded;
        base.OnDisable();
    }
}
