/*
 * Holds the reward overlay's card grid, chest animation and card template.
 */
namespace Velquin.Game;

public sealed class OverlayRewardView : EzAnimateView
{
    public Grid grid = null!;
    public SkeletonAnimation spine = null!;
    public Template prefabItem = null!;
}
