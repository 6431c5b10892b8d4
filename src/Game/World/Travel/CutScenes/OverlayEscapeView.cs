namespace Velquin.Game;

public sealed class OverlayEscapeView : EzAnimateView
{
    public SkeletonAnimation spine = null!;

    /// <summary>The home star, far off in the sky.</summary>
    public Sprite myPlanet = null!;
}
