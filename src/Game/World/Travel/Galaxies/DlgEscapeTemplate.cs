/*
 * Builds the escape dialog: a warning beside its icon, the points on offer and one button. The
 * amount is left empty for SetDataSource to fill in, and the button calls the dialog directly,
 * with no event in between.
 */
namespace Velquin.Game;

static class DlgEscapeTemplate
{
    /// <summary>
    /// The window's own closing control only gets dialog.Close, so leaving that way claims no
    /// points.
    /// </summary>
    [Template(nameof(DlgEscape))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgEscape, DlgEscapeView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_ESCAPE_TITLE"),
                    dialog.Close,
                    Row(Kit.Slot("icon_escape", 132, Theme.PalePink), Kit.Body("UI_ESCAPE_WARNING").Left().Grow())
                        .Gap(20),
                    Kit.Well(
                            Kit.Note("UI_ESCAPE_POINTS"),
                            Kit.Amount("icon_exploration", Theme.kTitleSize).Bind(out view.rpValue)
                        )
                        .Gap(4),
                    Kit.Button(
                            "Escape",
                            Tone.Stop,
                            dialog.OnClickAdButton,
                            Row(Kit.Icon("icon_ad"), Kit.Caption("UI_ESCAPE_GO"))
                        )
                        // As the shop's free cookies: the advert's pause would hold the click until it ends.
                        .Sounding(null)
                        .Width(320)
                )
        );
}
