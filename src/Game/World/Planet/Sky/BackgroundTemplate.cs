namespace Velquin.Game;

static class BackgroundTemplate
{
    [Template("Background")]
    public static SceneObject Build()
    {
        var sky = new Background();
        var stars = new SceneObject("Stars").With(new Starfield());
        var comet = Comet();
        sky.particles = [comet];

        // The ground is not solid: swipes and taps on figures have to pass.
        var ground = Kit.Plate(Colour.Rgb(0x160F3C)).Size(Screen.kWidth, Screen.kHeight).Named("Sky");
        ground.Root.AddComponent<Button>().Clicked += sky.OnClick;

        return Node(
            "Background",
            ground,
            Light(1500, 1300, Theme.Dusk).At(0, -500).Bind(out sky.backLight),
            Light(940, 940, Theme.Dusk).At(0, PlanetTemplate.kCentreY).Bind(out sky.baseLight),
            stars,
            comet
        )
            .Root.With(new Panel { SortingLayer = SortingLayers.kWorld }, sky);
    }

    static Piece<Sprite> Light(float width, float height, Colour colour) =>
        Kit.Image("bg_glow").Size(width, height).Tint(colour).Set(light => light.KeepAspect = false);

    /// <summary>Crosses the sky now and then.</summary>
    static SceneObject Comet()
    {
        const float kPeriodSeconds = 13;
        const float kFlightSeconds = 1.6f;
        var (from, to) = (new Vector2(400, 330), new Vector2(-400, 40));

        var comet = Kit.Image("bg_comet").Size(150, 36).Named("Comet").Root;
        comet.Rotation = MathEx.GetAngle(to, from);
        return comet.With(TweenPlayer.Loop(kPeriodSeconds, (item, t) =>
            {
                float flown = Math.Max(0, 1 - (1 - t) * kPeriodSeconds / kFlightSeconds);
                item.Position = Vector2.Lerp(from, to, flown);
                item.Alpha = MathF.Sin(flown * MathF.PI);
            }));
    }
}
