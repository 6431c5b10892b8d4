/*
 * Fades one CanvasOverlay, made when the scene starts, in and out from the bench's buttons, while
 * a button in the centre logs each click that gets through to it.
 */
namespace Velquin.Game;

/// <summary>Fades the full-screen cover over a button, which it must keep from being clicked.</summary>
public sealed class ExampleCanvasOverlay : VScene
{
    /// <summary>
    /// The bench's panel takes this order in the top layer, so that "Fade out" stays within reach
    /// while the cover is up.
    /// </summary>
    const int kOrderAboveCover = 100;

    CanvasOverlay? m_overlay;

    public void FadeInOverlay() => FadeIn(showsLoading: true);

    public void FadeInOverlayNoLoading() => FadeIn(showsLoading: false);

    public void FadeOutOverlay() => m_overlay?.FadeOut();

    public void OnClickButton() => Lw.Info("Button click!");

    protected override void OnStart() => m_overlay = CanvasOverlay.CreateInstance();

    void FadeIn(bool showsLoading)
    {
        // The same overlay serves every fade, so the loading state is set each time, off as well
        // as on. Otherwise a plain fade would keep the state of the one before.
        m_overlay?.SetActiveLoading(showsLoading);
        m_overlay?.FadeIn();
    }

    [Template(nameof(ExampleCanvasOverlay))]
    static SceneObject Build() =>
        Bench.Offline<ExampleCanvasOverlay>(
            (example, bench) =>
            {
                (bench.Panel.SortingLayer, bench.Panel.SortingOrder) = (SortingLayers.kTop, kOrderAboveCover);
                bench
                    .Show(Kit.Button("Click", "UI_OK", Tone.Go, example.OnClickButton).Pin(Anchor.Center))
                    .Button("Fade in, loading", example.FadeInOverlay)
                    .Button("Fade in, plain", example.FadeInOverlayNoLoading)
                    .Button("Fade out", example.FadeOutOverlay);
            }
        );
}
