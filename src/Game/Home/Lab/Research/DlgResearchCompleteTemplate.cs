/*
 * Lays out the dialog for a ship researched again. The window gets no close handler, which leaves
 * the OK button, disabled until the bar has filled, as its way out.
 */
namespace Velquin.Game;

static class DlgResearchCompleteTemplate
{
    [Template(nameof(DlgResearchComplete))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgResearchComplete, DlgResearchCompleteView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_LAB_COMPLETE_TITLE"),
                    onClose: null,
                    ShipDisplay.Details(view),
                    Kit.Note().Bind(out view.completeMsg),
                    Kit.Button("OK", "UI_OK", Tone.Go, dialog.Close).Bind(out view.buttonComplete)
                )
        );
}
