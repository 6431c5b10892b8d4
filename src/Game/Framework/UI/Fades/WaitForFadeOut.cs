namespace Vantor;

/// <summary>Fades a widget out, with everything below it, and waits for that.</summary>
public sealed class WaitForFadeOut(Widget target, float duration, Ease easing) : IWait
{
    readonly Tween m_tween = TweenEx.FadeOut(target.Owner, duration, easing);

    public bool KeepWaiting => m_tween.IsPlaying;
}
