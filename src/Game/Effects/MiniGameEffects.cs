using static Velquin.Game.EffectRecipes;

namespace Velquin.Game;

static class MiniGameEffects
{
    [Template("tree_leaf")]
    static SceneObject Leaves() =>
        Effect(Fountain("fx_leaf", 12, 110, [Theme.Green, Theme.GoodText, Theme.Gold], size: 26));

    [Template("vfx_mg_1")]
    static SceneObject FirstButton() => Press(Theme.Pink);

    [Template("vfx_mg_2")]
    static SceneObject SecondButton() => Press(Theme.Gold);

    [Template("vfx_mg_3")]
    static SceneObject ThirdButton() => Press(Theme.Green);

    [Template("vfx_mg_4")]
    static SceneObject FourthButton() => Press(Theme.Cyan);

    [Template("vfx_mg3_success")]
    static SceneObject RoundWon() =>
        Effect(Ring(280, Theme.Green), Burst("icon_music", 10, 280, [Colour.White]), Burst("fx_star", 18, 240, Fresh));

    static SceneObject Press(Colour colour) =>
        Effect(Flash(80, colour), Ring(110, colour), Burst("fx_star", 7, 120, [colour, Colour.White]));
}
