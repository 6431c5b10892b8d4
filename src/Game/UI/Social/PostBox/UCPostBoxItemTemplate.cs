/*
 * Builds a mail's row from a slot, the words and a button. Three slots and two buttons are made,
 * and UCPostBoxItemView.SetState leaves active those that fit the mail. Slots and words form an
 * inner row that opens the mail when tapped; the buttons stand outside it, so that pressing one is
 * not also a tap to read.
 */
namespace Velquin.Game;

static class UCPostBoxItemTemplate
{
    /// <summary>
    /// Shared by the three slots, so the words start at the same place whichever slot is active.
    /// </summary>
    const float kSlot = 92;
    /// <summary>
    /// Shared by both buttons, so the words get the same width with either one.
    /// </summary>
    const float kButtonWidth = 124;

    [Template(nameof(UCPostBoxItem))]
    public static SceneObject Build() =>
        Kit.Item<UCPostBoxItem, UCPostBoxItemView>(
            (_, view) =>
                Kit.ListRow(
                        Row(
                                Kit.ItemSlot(out view.itemAmount, kSlot, Theme.PaleGold)
                                    .Bind(out view.itemIcon)
                                    .Bind(out view.stateItem),
                                Kit.Slot("icon_egg", kSlot, Theme.PaleGreen).Bind(out view.stateCreature),
                                Kit.Slot("icon_mail", kSlot, Theme.PaleLilac).Bind(out view.stateMail),
                                Words(view).Grow()
                            )
                            .Tappable("Read", view.OnClickPostDetail)
                            .Grow(),
                        Kit.Button("Collect", "UI_SOCIAL_COLLECT", Tone.Collect, view.OnClickPostReceive)
                            .Width(kButtonWidth)
                            .Bind(out view.btnReceive),
                        Kit.Button("Acknowledge", "UI_OK", Tone.Info, view.OnClickPostOk)
                            .Width(kButtonWidth)
                            .Bind(out view.btnOk)
                    )
                    .Tint(Colour.White)
                    .Gap(8)
                    .Pad(14)
        );

    static Piece Words(UCPostBoxItemView view)
    {
        // Kept in a local because it is placed in the row and also listed in the selector. It
        // shows while typeToggle is off, which is when the message was cut.
        var more = Kit.Small("UI_POSTBOX_MORE").FontSize(Theme.kTinySize).Tint(Tone.Premium.Shade);
        return Column(
                Kit.Line().Left().PlayerText().Bind(out view.postTitle),
                Kit.Note().Left().PlayerText().Bind(out view.postDesc),
                Row(Kit.Small().FontSize(Theme.kTinySize).Tint(Theme.GoodText).Bind(out view.postRemain), more)
                    .Justify(Align.Start)
            )
            .Gap(2)
            .With(new ToggleSelector { inactives = [more] }, out view.typeToggle);
    }
}
