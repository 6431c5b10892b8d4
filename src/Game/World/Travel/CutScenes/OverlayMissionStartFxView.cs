/*
 * Holds the node under which the overlay creates its traveller.
 */
namespace Velquin.Game;

public sealed class OverlayMissionStartFxView : EzAnimateView
{
    public SceneObject contentRoot = null!;
}
