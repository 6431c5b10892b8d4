/*
 * Builds the random box dialog and the rows of its list. Build gives the view the row template
 * that BuildItem makes, and both bind their parts to view fields so that controllers can fill them
 * later, as UCRandomBoxItem does for a row.
 */
namespace Velquin.Game;

static class DlgRandomBoxInfoTemplate
{
    [Template(nameof(DlgRandomBoxInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgRandomBoxInfo, DlgRandomBoxInfoView>(
            (dialog, view) =>
            {
                // The name must equal the one in BuildItem's Template attribute; nameof in both
                // places keeps them the same.
                view.boxInfoItem = Template.Get(nameof(UCRandomBoxItem));
                return Kit.Window(
                    Kit.Ribbon().Bind(out view.boxName),
                    dialog.Close,
                    Row(Kit.Icon(null, 104).Bind(out view.boxIcon), Kit.Body("UI_PRODUCE_BOX_HINT").Left().Grow()),
                    Kit.List(out view.grid).Set(list => list.MaxLength = 600)
                );
            }
        );

    [Template(nameof(UCRandomBoxItem))]
    public static SceneObject BuildItem() =>
        Kit.Item<UCRandomBoxItem, UCRandomBoxItemView>(
            (_, view) =>
                Kit.ListRow(
                    Kit.Slot(size: 76).Bind(out view.itemIcon),
                    Kit.Line().Left().Grow().Bind(out view.itemName),
                    Kit.Small("UI_PRODUCE_AT_MOST"),
                    Kit.Heading().Width(56).Bind(out view.itemAmount)
                )
        );
}
