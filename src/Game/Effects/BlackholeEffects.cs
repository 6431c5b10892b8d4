/*
 * Composes the black hole's particle effects from the shared recipes, one method per state. Each
 * is registered under the name in its Template attribute, which is how the private ones can be
 * reached.
 */
using static Velquin.Game.EffectRecipes;

namespace Velquin.Game;

/// <summary>Played over a picture of the black hole. The first two last until they are destroyed.</summary>
static class BlackholeEffects
{
    /// <summary>
    /// Used by both lasting effects, so they draw from the same distance.
    /// </summary>
    const float kReach = 130;

    /// <summary>
    /// The infinite duration keeps it running until its object is destroyed.
    /// </summary>
    [Template("fx_blackhole_eff_idle")]
    public static SceneObject Idle() => Effect(Suck("fx_spark", 7, kReach, Cosmic, float.PositiveInfinity));

    /// <summary>There is ore waiting to be sold.</summary>
    [Template("fx_blackhole_eff_new")]
    public static SceneObject Hungry() =>
        Effect(
            Suck("fx_spark", 12, kReach, Golden, float.PositiveInfinity),
            Suck("icon_gold", 5, kReach, [Colour.White], float.PositiveInfinity)
        );

    /// <summary>
    /// The chips are drawn in for 0.25 seconds; flash, ring and burst share one delay of 0.7 and so
    /// go off together. Change the three delays as one.
    /// </summary>
    [Template("fx_blackhole_eff_sell")]
    static SceneObject Sell() =>
        Effect(
            Suck("fx_chip", 90, 170, Rainbow, seconds: 0.25f),
            Flash(160, Theme.Gold, delay: 0.7f),
            Ring(200, Theme.Gold, delay: 0.7f),
            Burst("icon_gold", 22, 240, [Colour.White], delay: 0.7f)
        );

    [Template("fx_blackhole_eff_success")]
    static SceneObject Success() =>
        Effect(
            Rays(220, Theme.Gold),
            Ring(200, Colour.White),
            Burst("fx_star", 16, 200, Golden),
            Fountain("fx_confetti", 30, 220, Rainbow)
        );

    [Template("fx_blackhole_eff_fail")]
    static SceneObject Failure() =>
        Effect(Puff(120, Theme.Grey, Theme.MutedOnLight), Fountain("fx_chip", 10, 110, [Theme.Grey, Theme.Red]));
}
