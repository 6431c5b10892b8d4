/*
 * Combines the shared recipes into effects for coins, hiring, levelling up and popping candy.
 * Whatever is listed last is drawn on top.
 */
using static Velquin.Game.EffectRecipes;

namespace Velquin.Game;

/// <summary>Hiring, levelling, selling and the fever.</summary>
static class MiningEffects
{
    /// <summary>
    /// The fountain's coins are 28.5 to 45.6 in size, from 38 * 0.75 and 38 * 1.2, and live
    /// longest, up to 1.3 seconds.
    /// </summary>
    [Template("Gold_fx")]
    static SceneObject Coins() =>
        Effect(
            Flash(70, Theme.Gold),
            Fountain("icon_gold", 14, 190, [Colour.White], size: 38),
            Burst("fx_spark", 8, 100, Golden)
        );

    [Template("fx_chr_intro")]
    static SceneObject MinerHired() =>
        Effect(Ring(220, Colour.White), Fountain("fx_confetti", 40, 300, Rainbow), Burst("fx_star", 12, 220, Golden));

    /// <summary>Played at a figure's feet.</summary>
    [Template("FXUI_chr_lvup")]
    static SceneObject MinerLevelUp() =>
        Effect(
            Flash(70, Theme.Green),
            Rise("icon_arrow_up", new(110, 50), [Theme.Green], seconds: 0.2f),
            Rise("fx_spark", new(120, 90), Golden)
        );

    /// <summary>
    /// Uses five coins where Coins throws fourteen, so the confetti dominates.
    /// </summary>
    [Template("fx_candy_bomb")]
    static SceneObject CandyPop() =>
        Effect(
            Ring(110, Theme.PalePink),
            Burst("fx_confetti", 16, 150, Rainbow),
            Fountain("icon_gold", 5, 150, [Colour.White], size: 34)
        );
}
