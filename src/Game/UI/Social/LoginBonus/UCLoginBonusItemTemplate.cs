/*
 * Builds one day cell, which can be tapped anywhere for its item's details. The tick and the
 * highlight for today start hidden, and UCLoginBonusItem and DlgLoginBonus switch them on.
 */
namespace Velquin.Game;

static class UCLoginBonusItemTemplate
{
    /// <summary>
    /// Shared by the card, the highlight and the tick's plate, so that their corners match.
    /// </summary>
    const float kRadius = 18;

    [Template(nameof(UCLoginBonusItem))]
    public static SceneObject Build() =>
        Kit.Item<UCLoginBonusItem, UCLoginBonusItemView>(
            (_, view) =>
                Kit.Card(
                        Kit.Note().FontSize(Theme.kTinySize).Lines(1).Bind(out view.dayLabel),
                        Kit.Icon(null, 64).Bind(out view.icon),
                        Kit.Small().Bind(out view.amount),
                        Tick().Bind(out view.tagComplete).Hidden(),
                        Kit.Highlight(kRadius).Pulsing(0.025f).Bind(out view.tagToday).Hidden()
                    )
                    .Tint(Colour.White)
                    .Set(card => card.Radius = kRadius)
                    .Gap(0)
                    .Pad(6, 9)
                    .Tappable("Day", view.OnClickItemInfo)
        );

    static Piece Tick()
    {
        var stamp = Kit.Disc(Colour.White, 44, Kit.Icon("icon_check", 44).Pin(Anchor.Center, 2, 2))
            .Dock(Anchor.Right, -7, -8);
        // The pop-in is the animator's default state, so no other code here has to start it.
        stamp.With(new Animator(Motion.PopIn("Stamp", stamp)) { DefaultState = "Stamp" });
        // The outline's width is taken off the radius and added as padding, which fits the plate
        // inside the card's outline.
        return Layers(Kit.Plate(Theme.Green.WithAlpha(0.3f), kRadius - Theme.kOutline), stamp)
            .Pad(Theme.kOutline)
            .Fill()
            .Named("Collected");
    }
}
