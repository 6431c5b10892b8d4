/*
 * Builds the card of a ship set: name and count, three places for ships, and the two set bonuses.
 * Place and Bonus bind into the view's fields and add the UIDisableColor parts that
 * UCLabHangarItem switches when a ship is not owned or a bonus not earned.
 */
namespace Velquin.Game;

static class UCLabHangarItemTemplate
{
    [Template(nameof(UCLabHangarItem))]
    public static SceneObject Build() =>
        Kit.Item<UCLabHangarItem, UCLabHangarItemView>(
            (_, view) =>
                Kit.Card(
                        Row(
                            Kit.Heading().Left().Grow().Bind(out view.setName),
                            Kit.AmountPill("icon_rocket")
                                .Bind(out view.shipCount)
                                .Add(Kit.Small().Literal($" / {view.ships.Length}").OnDark())
                        ),
                        Cells(
                            view.ships.Length,
                            Place(view.ships[0], "Ship1", view.OnClickShip1),
                            Place(view.ships[1], "Ship2", view.OnClickShip2),
                            Place(view.ships[2], "Ship3", view.OnClickShip3)
                        ),
                        Column(
                                Bonus("UI_SHIP_SET_OF_2", out view.setEffect2p),
                                Bonus("UI_SHIP_SET_OF_3", out view.setEffect3p)
                            )
                            .Gap(2)
                    )
                    .Gap(10)
                    .Pad(20, 14, 20, 16)
        );

    /// <summary>
    /// Fills a ShipItemView that the view has already made. The handler must send the index of that
    /// same place, as OnClickShip1 sends 0 for ships[0]. For a ship that is not owned, SetSlotState
    /// turns the ground to Sand and the icon to Ink.
    /// </summary>
    static Piece Place(UCLabHangarItemView.ShipItemView place, string name, Action onClick) =>
        Kit.Plate(Theme.PaleCyan, 20)
            .Height(148)
            .With(new UIDisableColor { disableColor = Theme.Sand })
            .Add(
                Kit.Icon(null, 128).With(new UIDisableColor { disableColor = Theme.Ink }).Bind(out place.shipIcon),
                Kit.Pill("UI_SHIP_IN_USE", Tone.Go).Pin(Anchor.Bottom, y: 18).Bind(out place.shipEquipped)
            )
            .Tappable(name, onClick)
            .Bind(out place.shipButton);

    /// <summary>
    /// The UIDisableColor belongs on the label and not on the row, because ShowBonus fetches it
    /// from the label.
    /// </summary>
    static Piece Bonus(string key, out Label text) =>
        Row(
            Kit.Note(key).Lines(1).Left().Width(80),
            Kit.Line()
                .FontSize(22)
                .Left()
                .Tint(Theme.GoodText)
                .Grow()
                .With(new UIDisableColor { disableColor = Tone.Disabled.Shade })
                .Bind(out text)
        );
}
