/*
 * Builds the effects of the mini-games from the shared recipes: leaves and chips, hits, healing,
 * combos and button presses. The numbered button effects differ only in the colour that they pass
 * to Press, so a change there reaches all four.
 */
using static Velquin.Game.EffectRecipes;

namespace Velquin.Game;

static class MiniGameEffects
{
    [Template("tree_leaf")]
    static SceneObject Leaves() =>
        Effect(Fountain("fx_leaf", 12, 110, [Theme.Green, Theme.GoodText, Theme.Gold], size: 26));

    [Template("tree_chips")]
    static SceneObject Chips() => Effect(Fountain("fx_chip", 7, 120, [Theme.Sand, Theme.PaleGold], size: 22));

    [Template("vfx_mg_circuit")]
    static SceneObject Circuit() => Effect(Ring(80, Colour.White), Burst("fx_spark", 8, 100, Icy));

    [Template("vfx_mg_blast")]
    static SceneObject Blast() =>
        Effect(Flash(170, Theme.Gold), Ring(220, Theme.Gold), Burst("fx_chip", 16, 280, [Theme.Red, .. Golden]));

    [Template("vfx_mg_heal")]
    static SceneObject Heal() => Effect(Ring(200, Theme.Green), Burst("icon_heart", 9, 240, [Colour.White]));

    /// <summary>
    /// The rays are shortened to 0.7 seconds, so the confetti, which can live for 0.9, decides when
    /// the effect is removed.
    /// </summary>
    [Template("vfx_mg_combo")]
    static SceneObject Combo() => Effect(Rays(150, Theme.Gold, 0.7f), Burst("fx_confetti", 24, 200, Rainbow));

    [Template("vfx_mg_1")]
    static SceneObject FirstButton() => Press(Theme.Red);

    [Template("vfx_mg_2")]
    static SceneObject SecondButton() => Press(Theme.Gold);

    [Template("vfx_mg_3")]
    static SceneObject ThirdButton() => Press(Theme.Cyan);

    [Template("vfx_mg_4")]
    static SceneObject FourthButton() => Press(Theme.Lilac);

    [Template("vfx_mg3_success")]
    static SceneObject RoundWon() =>
        Effect(Ring(280, Theme.Green), Burst("icon_music", 10, 280, [Colour.White]), Burst("fx_star", 18, 240, Fresh));

    /// <summary>
    /// Has no template name, so the catalogue passes over it and it is reached only through the
    /// button effects. The small reaches keep it compact: the ring starts at 110 * 0.4 = 44 and
    /// grows fivefold to 220.
    /// </summary>
    static SceneObject Press(Colour colour) =>
        Effect(Flash(80, colour), Ring(110, colour), Burst("fx_star", 7, 120, [colour, Colour.White]));
}
