namespace Velquin.Game;

/// <summary>The outer space in front of which ships are built and flown.</summary>
static class TravelScenery
{
    /// <summary>Covers the whole screen and keeps taps from it.</summary>
    public static Piece<Box> Sky() =>
        Kit.Backdrop(Theme.Ink)
            .Add(
                Kit.Icon("bg_glow", 1300).Tint(Theme.Dusk).At(0, 0),
                Kit.Icon("bg_nebula", 900).Tint(Theme.Lilac.WithAlpha(0.25f)).At(60, 120).Spinning(120),
                Kit.Image("bg_stars").At(0, 0)
            );

    /// <summary>A figure whose animations play their own sounds and effects.</summary>
    public static Piece Figure(SkeletonAnimation figure) => Node("Figure").With(figure).With(new SpineEventHandler());
}
