/*
 * Builds the scene tree of the background: a Sky that paints two glows, a starfield and a comet.
 * The glow sprites are children of the sky and are also handed to Background, so a tint started
 * there shows when Sky next reads their colours.
 */
namespace Velquin.Game;

static class BackgroundTemplate
{
    [Template(nameof(Background))]
    public static SceneObject Build()
    {
        var background = new Background
        {
            backLight = Light(1500, 1300, y: -500),
            baseLight = Light(940, 940, PlanetTemplate.kCentreY),
            particles = [Comet()],
        };
        var sky = new SceneObject("Sky", background.backLight.Owner, background.baseLight.Owner).With(
            new Sky(background.backLight, background.baseLight)
            {
                Colour = Colour.Rgb(0x160F3C),
                Size = new Vector2(Screen.kWidth, Screen.kHeight),
            }
        );
        // A bare button, which lets swipes pass.
        sky.AddComponent<Button>().Clicked += background.OnClick;

        return new SceneObject(
            "Background",
            [sky, new SceneObject("Stars").With(new Starfield()), .. background.particles]
        ).With(new Panel { SortingLayer = SortingLayers.kWorld }, background);
    }

    /// <summary>
    /// Disabled because Sky paints the glow into its own picture; enabled, it would be drawn a
    /// second time.
    /// </summary>
    static Sprite Light(float width, float height, float y) =>
        Kit.Image("bg_glow").Size(width, height).At(0, y).Tint(Theme.Dusk).Set(light => light.Enabled = false).Part;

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
                // The flight fills the last 1.6 s of each 13 s loop: flown stays 0 until t is
                // about 0.877, is 0.5 near 0.938 and reaches 1 at t = 1.
                float flown = Math.Max(0, 1 - (1 - t) * kPeriodSeconds / kFlightSeconds);
                item.Position = Vector2.Lerp(from, to, flown);
                // Zero at both ends of the flight, which hides the wait and the jump back to the
                // start.
                item.Alpha = MathF.Sin(flown * MathF.PI);
            }));
    }
}
