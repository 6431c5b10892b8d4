/*
 * Builds the tile for one costume part: its picture on a coloured plate, its stars and its name.
 * Pieces made with null here get their icon or text from UCBoutiquePartsItem, which also sets the
 * plate's colour and decides which marks are visible. A tap on the card goes to the view's
 * OnClickItem.
 */
namespace Velquin.Game;

static class UCBoutiquePartsItemTemplate
{
    [Template(nameof(UCBoutiquePartsItem))]
    public static SceneObject Build() =>
        Kit.Item<UCBoutiquePartsItem, UCBoutiquePartsItemView>(
            (_, view) =>
            {
                // Shares the bottom right corner with the padlock, so toggleOwned has to show one
                // and hide the other.
                var level = Kit.Caption(null, Theme.kTinySize).Dock(Anchor.BottomRight, -6, 2).Bind(out view.itemLevel);
                var padlock = Kit.Icon("icon_lock", 34).Dock(Anchor.BottomRight, -4, 4);
                var picture = Kit.Plate(Theme.Sand, 18)
                    .Height(112)
                    .Bind(out view.ground)
                    .Add(
                        Kit.Icon("fx_rays", 130)
                            .Tint(Theme.Pink)
                            .Spinning(6)
                            .Pin(Anchor.Center)
                            .Bind(out view.partsChangeFx),
                        Kit.Icon(null, 100).Bind(out view.itemIcon),
                        level,
                        padlock,
                        Kit.Disc(Theme.Green, 38, Kit.Icon("icon_check", 28))
                            .Dock(Anchor.BottomLeft, 2, 2)
                            .Bind(out view.equipped)
                    );
                return Kit.Card(
                        picture,
                        Kit.Stars(RarityColours.kHighest, 24).Bind(out view.itemRarity),
                        Kit.Small().FontSize(Theme.kTinySize).Lines(2).Bind(out view.itemName)
                    )
                    .Tint(Colour.White)
                    .Gap(2)
                    .Pad(9, 9, 9, 6)
                    .With(new ToggleSelector { actives = [padlock], inactives = [level] }, out view.toggleOwned)
                    .Tappable("Part", view.OnClickItem);
            }
        );
}
