/*
 * Builds the window that shows an item's icon, name and description. The three parts are bound to
 * the view's fields, while OK and the window's own close action both run the dialog's Close.
 */
namespace Velquin.Game;

static class DlgItemInfoTemplate
{
    [Template(nameof(DlgItemInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgItemInfo, DlgItemInfoView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon().Bind(out view.itemName),
                    dialog.Close,
                    Kit.Spotlight(Kit.Icon(null, 136)).Bind(out view.itemIcon),
                    Kit.Well(Kit.Body().Bind(out view.itemDesc)).Pad(24, 20),
                    Row(Kit.Button("OK", "UI_OK", Tone.Go, dialog.Close))
                )
        );
}
