/*
 * Builds the window that lists a boutique's parts: a ribbon with the name, and a scroll area that
 * holds the banner and the list. Build hands the view a template made from Costume, which builds
 * one row, and Preview builds one of the two small slots in that row. DlgBoutiqueInfo and
 * UCBoutiqueInfoItem fill the bound pieces later.
 */
namespace Velquin.Game;

static class DlgBoutiqueInfoTemplate
{
    [Template(nameof(DlgBoutiqueInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBoutiqueInfo, DlgBoutiqueInfoView>(
            (dialog, view) =>
            {
                view.listItem = new Template(nameof(UCBoutiqueInfoItem), Costume);
                // Banner and list share one column, so they scroll together.
                var contents = Column(
                    Kit.Image(null).Size(468, 300).Bind(out view.boutiqueBanner),
                    Cells(1).Gap(8).Bind(out view.grid)
                );
                return Kit.Window(
                    Kit.Ribbon().Bind(out view.boutiqueName),
                    dialog.Close,
                    Kit.Scroll(contents).Height(840)
                );
            }
        );

    static SceneObject Costume() =>
        Kit.Item<UCBoutiqueInfoItem, UCBoutiqueInfoItemView>(
            (_, view) =>
            {
                // Kept in a variable because customToggle lists it as inactive below: turning the
                // toggle on hides both previews at once.
                var previews = Row(
                        Preview(out view.itemIcon_2, out view.customLv_2),
                        Preview(out view.itemIcon_3, out view.customLv_3)
                    )
                    .Gap(6);
                return Kit.ListRow(
                        Kit.Slot(null, 88).Bind(out view.itemIcon).BindPart(out view.ground),
                        Column(
                                Kit.Line().Left().Bind(out view.itemName),
                                Kit.Stars(RarityColours.kHighest, 28).Justify(Align.Start).Bind(out view.itemRarity)
                            )
                            .Gap(2)
                            .Grow(),
                        previews
                    )
                    .Tint(Colour.White)
                    .Pad(12, 10)
                    .With(new ToggleSelector { inactives = [previews] }, out view.customToggle);
            }
        );

    /// <summary>
    /// The out parameters write straight into the view's fields, so one helper serves both slots.
    /// </summary>
    static Piece Preview(out Sprite icon, out Label level) =>
        Kit.Slot(null, 84, Theme.PalePink)
            .Bind(out icon)
            .Add(Kit.Caption(null, Theme.kTinySize).Dock(Anchor.BottomRight, -4, 0).Bind(out level));
}
