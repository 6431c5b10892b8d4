/*
 * Carries the timing, easing and clock that FadeController reads at each fade.
 */
namespace Vantor;

public sealed class TweenArg
{
    public float delay;
    public float duration = 0.5f;
    public Ease easing = Ease.OutQuad;
    public bool unscaledTime = true;
}
