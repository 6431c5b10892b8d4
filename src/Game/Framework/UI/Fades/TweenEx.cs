namespace Vantor;

/// <summary>
/// Fades of an object with all below it, or of one widget, figure or renderer. The starting opacity is set inside the
/// call, so it shows during a delay.
/// </summary>
public static class TweenEx
{
    public static Tween FadeTo(SceneObject target, float start, float ended, float duration, Ease easing) =>
        Fade(target, alpha => target.Alpha = alpha, start, ended, duration).Eased(easing);

    public static Tween FadeTo(Visual target, float start, float ended, float duration, Ease easing) =>
        Fade(target, alpha => target.Alpha = alpha, start, ended, duration).Eased(easing);

    public static Tween FadeIn(SceneObject target, float duration, Ease easing) =>
        FadeTo(target, target.Alpha, 1, duration, easing);

    public static Tween FadeIn(Visual target, float duration, Ease easing) =>
        FadeTo(target, target.Alpha, 1, duration, easing);

    public static Tween FadeOut(SceneObject target, float duration, Ease easing) =>
        FadeTo(target, target.Alpha, 0, duration, easing);

    public static Tween FadeOut(Visual target, float duration, Ease easing) =>
        FadeTo(target, target.Alpha, 0, duration, easing);

    public static Tween ColorTo(Visual target, Colour color, float duration, Ease easing) =>
        target.TintTo(color, duration).Eased(easing);

    /// <summary>Counts in plain whole numbers. The label is first written in the tween's first update.</summary>
    public static Tween NumberTo(Label target, long startValue, long endValue, float duration, Ease easing) =>
        Tween
            .Run(target, duration, t =>
                target.Text = $"{(long)(startValue + (endValue - (decimal)startValue) * (decimal)t)}"
            )
            .Eased(easing);

    static Tween Fade(Entity target, Action<float> setAlpha, float start, float ended, float duration)
    {
        setAlpha(start);
        return Tween.To(target, start, ended, duration, setAlpha);
    }
}
