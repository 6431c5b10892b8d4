namespace Velquin.Game;

/// <summary>What the boutique's screens have in common.</summary>
static class CostumePieces
{
    /// <summary>A dialog that fills the screen must not pop, or its edges would show.</summary>
    public static void FadeWholeScreen(EzDialogBase dialog)
    {
        var view = dialog.GetView();
        view.animator.Add(Motion.FadeIn(dialog.openAnimation, view.Owner))
            .Add(Motion.FadeOut(dialog.closeAnimation, view.Owner));
    }

    /// <summary>The part's icon, floating in the light of its rarity.</summary>
    public static Piece Showcase(CostumeDetailsView view, float size) =>
        Layers(
                Kit.Spotlight(Theme.Gold, size * 2.2f).Pin(Anchor.Center).Bind(out view.spotlight),
                Kit.Icon(null, size).Bobbing().Bind(out view.itemIcon)
            )
            .Height(size);

    /// <summary>The level and its bar, or <paramref name="otherwise"/>; then the stat and the ability.</summary>
    public static Piece Facts(CostumeDetailsView view, Piece otherwise)
    {
        var growth = Row(
            Kit.Heading().Width(90).Bind(out view.itemLevel),
            Kit.Bar(Tone.Info, 38).Grow().Bind(out view.itemExpBar).Add(Kit.BarText().Bind(out view.itemExp))
        );
        var stat = EffectRow(out view.effectView1.icon, out view.effectView1.title, out view.effectView1.value);
        var ability = EffectRow(out view.effectView2.icon, out view.effectView2.title, out view.effectView2.value);
        return Column(growth, otherwise, stat, ability)
            .Gap(8)
            .With(new ToggleSelector { actives = [growth], inactives = [otherwise] }, out view.itemOwned)
            .With(new ToggleSelector { actives = [stat] }, out view.effect_1)
            .With(new ToggleSelector { actives = [ability] }, out view.effect_2);
    }

    public static Piece EffectRow(out Sprite icon, out Label title, out Label value) =>
        Kit.Well(
                Row(
                    Kit.Icon(null, 44).Bind(out icon),
                    Kit.Line().Left().Grow().Bind(out title),
                    Kit.Heading().Tint(Theme.GoodText).Bind(out value)
                )
            )
            .Pad(12, 6, 18, 6);
}
