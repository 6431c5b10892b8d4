/*
 * Builds the letter, a well for the attached item, a well for a creature, and the buttons, from
 * top to bottom. Both wells are built whatever the mail holds; DlgPostDetailView.SetState then
 * shows one of them or, for State.Mail, neither. Which button shows is up to itemToggle, which
 * DlgPostDetail sets from the mail's item.
 */
namespace Velquin.Game;

static class DlgPostDetailTemplate
{
    [Template(nameof(DlgPostDetail))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgPostDetail, DlgPostDetailView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_POST_DETAIL_TITLE"),
                    dialog.Close,
                    Letter(view),
                    Kit.Well(
                            Row(
                                    Kit.ItemSlot(out view.itemAmount, ground: Theme.PaleGold).Bind(out view.itemIcon),
                                    Column(
                                            Kit.Note("UI_POST_DETAIL_ATTACHED").Left(),
                                            Kit.Heading().Left().Bind(out view.itemName)
                                        )
                                        .Gap(2)
                                        .Grow()
                                )
                                .Gap(16)
                        )
                        .Bind(out view.stateItem),
                    Kit.Well(Kit.Icon("icon_egg", 100)).Bind(out view.stateCreature),
                    Buttons(view)
                )
        );

    /// <summary>
    /// The message scrolls within a fixed height of 160, so a long one does not push the wells and
    /// buttons down.
    /// </summary>
    static Piece Letter(DlgPostDetailView view) =>
        Kit.Card(
                Row(
                    Kit.Icon("icon_mail_open", 52),
                    Kit.Heading().Left().PlayerText().Grow().Bind(out view.postTitle),
                    Kit.Small().Tint(Theme.GoodText).Bind(out view.postRemain)
                ),
                Kit.Divider(),
                Kit.Scroll(Column(Kit.Body().Left().PlayerText().Bind(out view.postDesc)).Justify(Align.Start))
                    .Height(160)
            )
            .Tint(Colour.White)
            .Pad(Theme.kMargin, 18);

    static Piece Buttons(DlgPostDetailView view)
    {
        // Both buttons are kept in locals because the row and the selector must refer to the same
        // pieces.
        var collect = Kit.Button("Collect", "UI_SOCIAL_COLLECT", Tone.Collect, view.OnClickPostReceive);
        var acknowledge = Kit.Button("Acknowledge", "UI_OK", Tone.Info, view.OnClickPostOk);
        // On shows Collect, for a mail with an item; off shows Acknowledge, for a mail without
        // one.
        return Row(collect, acknowledge)
            .With(new ToggleSelector { actives = [collect], inactives = [acknowledge] }, out view.itemToggle);
    }
}
