namespace Velquin.Game;

public static partial class Kit
{
    /// <summary>A glow with slowly turning rays, to go behind something that is being presented.</summary>
    public static Piece<Widget> Spotlight(Colour colour, float size) =>
        Layers(
                Icon("bg_glow", size).Tint(colour.WithAlpha(0.7f)),
                Icon("fx_rays", size).Tint(colour.WithAlpha(0.55f)).Spinning(24)
            )
            .Size(size, size)
            .Named("Spotlight");

    /// <summary>Hides the whole screen behind stars. It lets taps through.</summary>
    public static Piece<Box> NightSky() => Plate(Theme.Ink).Add(Image("bg_stars")).Fill().Named("Sky");
}
