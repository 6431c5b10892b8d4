/*
 * Builds the fever banner as one hidden full-screen piece on the overlay layer: a dimming sheet,
 * turning rays, candy showers and a tilted ribbon of words. A single animator state moves the
 * parts, its callback setting their opacity, offset and scale from the progress it is given.
 * GameMainScene binds the animator when its screens are built, activates it as a fever starts and
 * hides it after the hold.
 */
namespace Velquin.Game;

/// <summary>The ribbon that sweeps across the screen when the last candy has been found.</summary>
static class FeverBannerTemplate
{
    /// <summary>
    /// CoStartFever waits for the state of this name before it builds the fever.
    /// </summary>
    public const string kState = "Active";

    const float kSeconds = 0.8f;

    /// <summary>Hidden until a fever starts.</summary>
    public static Piece<Animator> Build()
    {
        SceneObject dim = Kit.Dim(0.6f);
        SceneObject burst = Node("Burst", Kit.Icon("fx_rays", 1000).Tint(Theme.Gold.WithAlpha(0.55f)).Spinning(6));
        SceneObject words = Column(
                Kit.Caption("UI_FEVER_BANNER", 104).Tint(Theme.Gold).Pulsing(0.04f),
                Kit.Caption("UI_FEVER_BANNER_NOTE", 30)
            )
            .Gap(0)
            .Width(Theme.kContentWidth);
        SceneObject ribbon = Ribbon(words);
        var entrance = new AnimatorState(kState, kSeconds, t =>
        {
            dim.Alpha = Ease.OutQuad.Between(0, 0.3f, t);
            // Starts at (-900, -110) and shrinks to zero by t = 0.4; with the ease at 0.5 it is
            // (-450, -55). The slope of 110 in 900 is about 7 degrees, the ribbon's own rotation,
            // so the ribbon slides along its length. Change the two together.
            ribbon.Offset = new Vector2(-900, -110) * (1 - Ease.OutCubic.Between(0, 0.4f, t));
            // OutBack overshoots full size before it settles, which gives the words their bounce.
            words.Scale = new Vector2(Ease.OutBack.Between(0.25f, 0.75f, t));
            burst.Scale = new Vector2(Ease.OutCubic.Between(0.25f, 1, t));
        }) { Events = [(0, "sfx=sfx_fanfare")] };

        var animator = new Animator(entrance) { UnscaledTime = false };
        // The order is from back to front, so the candies fall behind the ribbon. The range yields
        // the kinds 0 to 3, which become candy_0 to candy_3.
        var banner = Kit.FullScreen(dim, burst, Node("Candies", Enumerable.Range(0, 4).Select(CandyShower)), ribbon)
            .With(new Panel { SortingLayer = SortingLayers.kOverlay })
            .With(new AnimationEventListener())
            .With(animator)
            .Named("FeverBanner")
            .Hidden();
        return new(banner, animator);
    }

    static SceneObject Ribbon(Piece words)
    {
        SceneObject ribbon = Kit.Card(words)
            .Set(card =>
                (card.Colour, card.ShadeColour, card.ShadeHeight, card.OutlineWidth) = (
                    Tone.Stop.Face,
                    Tone.Stop.Shade,
                    16,
                    6
                )
            )
            .Size(780, 230)
            .At(0, 0);
        ribbon.Rotation = 7;
        return ribbon;
    }

    static Piece CandyShower(int kind) =>
        Node("Candy")
            .With(
                new ParticleEmitter($"candy_{kind}")
                {
                    Delay = 0.25f,
                    Burst = 6,
                    Rate = 5,
                    Area = new Vector2(420, 40),
                    Direction = (50, 130),
                    Speed = (650, 1100),
                    Gravity = new Vector2(0, -1400),
                    Life = 1.9f,
                    Size = (64, 110),
                    StartRotation = (0, 360),
                    Spin = (-240, 240),
                    FadeOut = 0.1f,
                }
            );
}
