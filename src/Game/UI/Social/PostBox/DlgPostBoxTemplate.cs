/*
 * Builds the window with its ribbon, a hint beside the mail count, and the list. Build binds the
 * view's fields that DlgPostBox works with later. The empty message sits in the list and starts
 * hidden, until CountRows finds the grid empty.
 */
namespace Velquin.Game;

static class DlgPostBoxTemplate
{
    [Template(nameof(DlgPostBox))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgPostBox, DlgPostBoxView>(
            (dialog, view) =>
            {
                // ShowMails makes its rows from this template, so it has to be set before the mail
                // list arrives.
                view.postItem = Template.Get(nameof(UCPostBoxItem));
                return Kit.Window(
                    Kit.Ribbon("UI_POSTBOX_TITLE"),
                    dialog.Close,
                    Row(
                            Kit.Note("UI_POSTBOX_HINT").Lines(1).Left().Grow(),
                            Kit.AmountPill("icon_mail").Literal("0").Bind(out view.postCount)
                        )
                        .Pad(8, 0, 0, 0),
                    Kit.List(out view.grid).Height(600).Add(Empty().Bind(out view.emptyMsg).Hidden())
                );
            }
        );

    static Piece Empty() =>
        Kit.Well(
                Kit.Icon("icon_mail_open", 140).Bobbing(),
                Kit.Heading("UI_POSTBOX_EMPTY"),
                Kit.Note("UI_POSTBOX_EMPTY_DESC")
            )
            .Justify(Align.Center)
            .Pad(48)
            .Fill()
            .Named("Empty");
}
