/*
 * Builds the scene objects of the two input-blocking overlays, NetWait and NetCheck, each an icon
 * on a disc above a caption. NetOverlay.FindOrCreate looks a template up by its type's name, which
 * is why the attributes use nameof.
 */
namespace Velquin.Game;

static class NetOverlayTemplates
{
    const float kDiscSize = 132;
    const float kIconSize = 88;

    /// <summary>Above everything else on the top layer.</summary>
    const int kSortingOrder = 1000;

    [Template(nameof(NetWait))]
    static SceneObject BuildWait()
    {
        var wait = new NetWait();
        return Overlay(
            wait,
            Kit.Icon("icon_galaxy", kIconSize).Spinning(2),
            Kit.Caption().Bind(out wait.label).Bind(out wait.textRoot)
        );
    }

    [Template(nameof(NetCheck))]
    static SceneObject BuildCheck()
    {
        var check = new NetCheck { keepAlive = new KeepAlive { Enabled = false } };
        // The KeepAlive sits on the same object and starts disabled, because NetCheck enables it
        // in its own OnEnable.
        return Overlay(check, Kit.Icon("icon_wifi", kIconSize).Pulsing(), Kit.Caption().Bind(out check.label))
            .With(check.keepAlive);
    }

    static SceneObject Overlay(NetOverlay overlay, Piece icon, Piece text)
    {
        var sign = Column(Kit.Disc(Theme.Dusk, kDiscSize, icon).AlignSelf(Align.Center), text)
            .Gap(20)
            .Width(Theme.kContentWidth);
        // The veil starts hidden, and NetOverlay.OnEnable shows it together with the start of
        // CoShow.
        overlay.veil = Kit.FullScreen(Kit.Dim(), sign.Pin(Anchor.Center)).Hidden();
        return new SceneObject("Overlay", overlay.veil).With(
            new Panel { SortingLayer = SortingLayers.kTop, SortingOrder = kSortingOrder },
            overlay
        );
    }
}
