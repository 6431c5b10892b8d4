/*
 * Runs one opacity tween on the animator's object for each state entry. The start is the present
 * opacity or beganAlpha, and the length comes from the state or from duration, as the flags
 * choose. The presets only fill in these fields, so they take effect at the next entry.
 */
namespace Vantor;

/// <summary>Fades the animated object each time its state is entered.</summary>
public sealed class UIFadeStateBehaviour : VStateBehaviour
{
    public float duration = 0.5f;
    public float beganAlpha;
    public float endedAlpha = 1;
    public Ease easing = Ease.OutQuad;
    public bool beganWithCurrentValue = true;

    /// <summary>The fade lasts as long as the state, instead of <see cref="duration"/>.</summary>
    public bool syncAnimationTime = true;
    public bool unscaledTime = true;

    Tween? m_tween;

    public void UsingPresetFadeIn() => UsePreset(0, Ease.OutQuad, fromCurrent: false);

    public void UsingPresetFadeOut() => UsePreset(1, Ease.InQuad, fromCurrent: true);

    public override void OnStateEnter(Animator animator, AnimatorState state)
    {
        // Otherwise an unfinished fade from the last entry would write the same opacity as the new
        // one.
        m_tween?.Kill();
        var target = animator.Owner;
        if (target.GetComponent<Panel>() is null && target.GetComponent<Widget>() is null)
        {
            Lw.Warning("Fade failed. GameObject have not 'UIPanel' or 'UIWidget'");
            return;
        }
        // A state of 1 second at speed 2 fades in 0.5 seconds. A positive duration at speed 0
        // divides to infinity, which is capped to a finite number.
        var seconds = syncAnimationTime ? Math.Min(state.Duration / state.Speed, float.MaxValue) : duration;
        m_tween = TweenEx
            .FadeTo(target, beganWithCurrentValue ? target.Alpha : beganAlpha, endedAlpha, seconds, easing)
            .Unscaled(unscaledTime);
    }

    void UsePreset(float from, Ease ease, bool fromCurrent)
    {
        (beganAlpha, endedAlpha, duration, easing) = (from, 1 - from, 0.5f, ease);
        (beganWithCurrentValue, syncAnimationTime, unscaledTime) = (fromCurrent, true, true);
    }
}
