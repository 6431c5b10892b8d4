/*
 * Fades its object's opacity over half a second and switches the collider to match: on before the
 * fade-in starts, off once the fade-out completes. A new cover is transparent and lets taps
 * through until FadeIn is called. The coroutine forms yield the same tweens, so they end with the
 * fade.
 */
using System.Collections;

namespace Vantor;

/// <summary>A cover for the whole screen. It catches taps from the start of its fade-in to the end of its fade-out.</summary>
[Requires(typeof(Collider))]
public sealed class CanvasOverlay : Component
{
    const float kFadeSeconds = 0.5f;

    public ProgressBar? slider;

    bool CatchesTaps
    {
        set => GetComponent<Collider>()!.Enabled = value;
    }

    public static CanvasOverlay? CreateInstance()
    {
        var overlay = AssetService.Instantiate(nameof(CanvasOverlay))?.GetComponent<CanvasOverlay>();
        Log.ErrorIfTrue(overlay is null, "CanvasOverlay.prefab not found.");
        return overlay;
    }

    public void SetActiveLoading(bool active) => slider?.SetActive(active);

    public Tween FadeIn(Action? completeListener = null)
    {
        CatchesTaps = true;
        return TweenEx.FadeTo(Owner, 0, 1, kFadeSeconds, Ease.OutQuad).OnComplete(() => completeListener?.Invoke());
    }

    /// <summary>
    /// Starts from the present opacity, so a cover at 0.4 goes from 0.4 to 0 without a jump.
    /// </summary>
    public Tween FadeOut(Action? completeListener = null) =>
        TweenEx
            .FadeOut(Owner, kFadeSeconds, Ease.OutQuad)
            .OnComplete(() =>
            {
                // Released before the listener runs, so that the listener already finds the
                // collider off.
                CatchesTaps = false;
                completeListener?.Invoke();
            });

    public IEnumerator CoFadeIn()
    {
        yield return FadeIn();
    }

    public IEnumerator CoFadeOut()
    {
        yield return FadeOut();
    }

    protected override void OnCreate() => (Owner.Alpha, CatchesTaps) = (0, false);
}
