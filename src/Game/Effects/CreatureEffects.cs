/*
 * Layers the shared recipes into the particle effects for hatching, fusion and refusion. Each
 * method carries a template name by which EffectCatalogue finds it through reflection, so the
 * methods can stay private and need no direct caller. Inside a call to Effect the argument order
 * is the drawing order, which is why rays and flashes come first.
 */
using static Velquin.Game.EffectRecipes;

namespace Velquin.Game;

/// <summary>Births and fusions: the rarer the creature, the grander.</summary>
static class CreatureEffects
{
    [Template("FXUI_gift_fx3")]
    static SceneObject Hatched() =>
        Effect(
            Ring(240, Theme.PaleGreen),
            Fountain("fx_confetti", 44, 340, Rainbow),
            Burst("icon_heart", 9, 260, [Colour.White])
        );

    [Template("fx_fusion")]
    static SceneObject Fusion() =>
        Effect(
            Flash(200, Theme.Cyan),
            Ring(240, Theme.PaleCyan),
            Burst("fx_dot", 14, 200, Icy),
            Burst("fx_spark", 16, 260, Icy)
        );

    [Template("fx_fusion2")]
    static SceneObject RareFusion() =>
        Effect(
            Rays(300, Theme.Lilac),
            Flash(220, Theme.Pink),
            Ring(260, Theme.Lilac),
            Ring(320, Theme.Pink, delay: 0.15f),
            Burst("fx_star", 26, 300, Cosmic)
        );

    /// <summary>
    /// The rays outlast the rest and so set the lifetime: 1.8 seconds, against 1.3 for the fountain
    /// and 0.3 + 0.9 = 1.2 for the delayed sparks.
    /// </summary>
    [Template("fx_fusion3")]
    static SceneObject LegendaryFusion() =>
        Effect(
            Rays(420, Theme.Gold, seconds: 1.8f),
            Flash(280, Colour.White),
            Ring(300, Theme.Gold),
            Ring(380, Colour.White, delay: 0.3f),
            Burst("fx_star", 28, 340, Golden),
            Burst("fx_spark", 28, 340, Rainbow, delay: 0.3f),
            Fountain("fx_confetti", 60, 420, Rainbow, size: 24)
        );

    [Template("FXUI_refusion")]
    static SceneObject Refusion() => Effect(Puff(150, Colour.White, Theme.PaleCyan), Burst("fx_spark", 12, 200, Icy));

    [Template("FXUI_refusion2")]
    static SceneObject RareRefusion() =>
        Effect(
            Rays(280, Theme.Gold),
            Puff(160, Colour.White, Theme.PaleGold),
            Ring(260, Theme.Gold),
            Burst("fx_star", 20, 260, Rainbow)
        );
}
