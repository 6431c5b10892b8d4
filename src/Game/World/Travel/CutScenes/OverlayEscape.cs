using System.Collections;

namespace Velquin.Game;

/// <summary>The cut-scene of an emergency escape. It runs to its end by itself.</summary>
public sealed class OverlayEscape : EzViewController<OverlayEscapeView>
{
    Action<OverlayEscape>? m_onClosed;

    public static IPromise<OverlayEscape> Show()
    {
        var closed = new Promise<OverlayEscape>();
        var overlay = AssetService.Instantiate(nameof(OverlayEscape))!.GetComponent<OverlayEscape>()!;
        overlay.m_onClosed = closed.Resolve;
        overlay.StartRoutine(overlay.CoPlay());
        return closed;
    }

    protected override void OnCreate() => view.spine.SetActive(false);

    IEnumerator CoPlay()
    {
        yield return new WaitForAnimatorPlay(view.animator, "OverlayEnter");
        view.spine.SetActive(true);
        yield return new WaitForSpineAnimation(view.spine, "play");
        yield return new WaitForAnimatorPlay(view.animator, "OverlayExit");
        m_onClosed?.Invoke(this);
        Owner.Destroy();
    }
}
