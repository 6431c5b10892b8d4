using System.Collections;

namespace Velquin.Game;

/// <summary>The cut-scene of an emergency escape. It runs to its end by itself.</summary>
public sealed class OverlayEscape : PromiseOverlay<OverlayEscape, OverlayEscapeView>
{
    public static IPromise<OverlayEscape> Show() => Create(overlay => overlay.StartRoutine(overlay.CoPlay()));

    protected override void OnCreate() => view.spine.SetActive(false);

    IEnumerator CoPlay()
    {
        yield return new WaitForAnimatorPlay(view.animator, kEnter);
        view.spine.SetActive(true);
        yield return new WaitForSpineAnimation(view.spine, "play");
        Leave();
    }
}
