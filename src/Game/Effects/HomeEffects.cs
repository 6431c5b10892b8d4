/*
 * Combines the shared recipes into effects for ships, repainting and travel. The travel effects
 * rest on Warp, whose angle says which way the stars rush, and they come in opposite pairs so that
 * a jump and its return look like reverse movements.
 */
using static Velquin.Game.EffectRecipes;

namespace Velquin.Game;

/// <summary>The home star, its lab, and the jumps between its areas and to friends' stars.</summary>
static class HomeEffects
{
    [Template("FXUI_gift_fx")]
    static SceneObject NewShip() =>
        Effect(Ring(260, Theme.PaleGold), Burst("fx_star", 18, 280, Golden), Fountain("fx_confetti", 44, 340, Rainbow));

    /// <summary>
    /// The rising sparks set the lifetime of 0.5 + 0.8 = 1.3 seconds; the flash is over after 0.45.
    /// </summary>
    [Template("FXUI_rocket_expup")]
    static SceneObject ShipExperience() => Effect(Flash(100, Theme.Cyan), Rise("fx_spark", new(160, 120), Icy));

    [Template("FXUI_rocket_lvup")]
    static SceneObject ShipLevelUp() =>
        Effect(
            Rays(200, Theme.Gold),
            Ring(180, Theme.Gold),
            Rise("icon_arrow_up", new(180, 100), [Theme.Green]),
            Burst("fx_star", 14, 190, Golden)
        );

    /// <summary>A splash of paint that hides a building's change of look.</summary>
    [Template("fx_bd_color")]
    static SceneObject Repaint() =>
        Effect(Puff(110, Theme.PalePink, Theme.PaleCyan, Theme.PaleGold), Fountain("fx_dot", 22, 150, Rainbow));

    /// <summary>
    /// The stars move left at 180 degrees; SlideRight mirrors this with 0.
    /// </summary>
    [Template("fx_trans_home")]
    static SceneObject SlideLeft() => Effect(Warp(direction: 180, Icy));

    [Template("fx_trans_home2")]
    static SceneObject SlideRight() => Effect(Warp(direction: 0, Icy));

    /// <summary>
    /// The stars rush downwards at 270 degrees, and upwards at 90 in JumpHome.
    /// </summary>
    [Template("FXUI_trans")]
    static SceneObject JumpToFriend() =>
        Effect(Flash(500, Theme.Lilac), Ring(520, Theme.PaleLilac), Warp(direction: 270, Cosmic));

    [Template("FXUI_trans2")]
    static SceneObject JumpHome() =>
        Effect(Flash(500, Theme.Cyan), Ring(520, Theme.PaleCyan), Warp(direction: 90, Icy));
}
