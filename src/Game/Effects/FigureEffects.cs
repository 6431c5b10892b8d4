/*
 * Sets up the emitters for stone chips, dust, sparkles and exhaust by hand, where the shared
 * recipes would be scaled by a reach. Only Effect is borrowed from the recipes, to bundle the
 * emitters and time their removal. Counts and lives are kept low, so that repeated effects do not
 * pile up: stone chips are gone after 0.55 seconds.
 */
using static Velquin.Game.EffectRecipes;

namespace Velquin.Game;

/// <summary>The effects that figures' animations call for. They are small, since a miner makes one at every stroke.</summary>
static class FigureEffects
{
    /// <summary>
    /// Pale smoke is drawn first and the chips fly over it. The chips leave within 40 degrees of
    /// straight up and fall back under gravity, while the smoke has none and only slows down.
    /// </summary>
    [Template("Stone_particle")]
    static SceneObject StoneChips() =>
        Effect(
            new("fx_smoke")
            {
                Burst = 3,
                Direction = (20, 160),
                Speed = (30, 60),
                Drag = 3,
                Life = (0.35f, 0.5f),
                Size = (16, 22),
                EndScale = 1.7f,
                FadeOut = 0.7f,
                Palette = [Theme.Sand.WithAlpha(0.7f)],
            },
            new("fx_chip")
            {
                Burst = 7,
                Direction = (50, 130),
                Speed = (130, 230),
                Gravity = new(0, -760),
                Life = (0.4f, 0.55f),
                Size = (8, 15),
                Spin = (-500, 500),
                FadeOut = 0.25f,
                Palette = [Theme.Sand, Theme.Grey, Theme.Gold],
            }
        );

    /// <summary>
    /// Two clouds leave in opposite directions, both tilted 8 degrees above the horizontal: 8 is to
    /// the right and 172 to the left.
    /// </summary>
    [Template("fx_dust")]
    static SceneObject Dust() => Effect(DustCloud(towards: 8), DustCloud(towards: 172));

    [Template("fx_sparkle")]
    static SceneObject Sparkle() =>
        Effect(
            new ParticleEmitter("fx_spark")
            {
                Burst = 9,
                Radius = (6, 20),
                Speed = (70, 170),
                Drag = 3.5f,
                Life = (0.45f, 0.8f),
                Size = (20, 36),
                EndScale = 0.3f,
                Spin = (-120, 120),
                Palette = [Colour.White, Theme.Gold, Theme.Cyan],
            }
        );

    /// <summary>
    /// Smoke leaves through the lower half circle, 185 to 355 degrees, and the positive gravity
    /// then bends it upwards. Having a rate, it lasts 0.25 + 0.7 = 0.95 seconds.
    /// </summary>
    [Template("fx_exhaust")]
    static SceneObject Exhaust() =>
        Effect(
            new ParticleEmitter("fx_smoke")
            {
                Burst = 8,
                Rate = 40,
                Duration = 0.25f,
                Direction = (185, 355),
                Speed = (110, 240),
                Gravity = new(0, 140),
                Drag = 3,
                Life = (0.5f, 0.7f),
                Size = (26, 42),
                EndScale = 1.9f,
                StartRotation = (0, 360),
                FadeOut = 0.6f,
                Palette = [Colour.White, Theme.Cream, Theme.Gold],
            }
        );

    /// <summary>
    /// Spreads 10 degrees to either side of the given angle, so 172 becomes 162 to 182.
    /// </summary>
    static ParticleEmitter DustCloud(float towards) =>
        new("fx_smoke")
        {
            Burst = 5,
            Radius = (10, 30),
            Direction = (towards - 10, towards + 10),
            Speed = (70, 190),
            Drag = 4,
            Life = (0.45f, 0.7f),
            Size = (20, 32),
            EndScale = 1.6f,
            StartRotation = (0, 360),
            FadeOut = 0.7f,
            Palette = [Theme.Cream, Theme.Sand],
        };
}
