/*
 * Lays out the hiring dialog as a window with a question line and a grid, and gives the dialog the
 * panel template that it instantiates for each offer.
 */
namespace Velquin.Game;

static class DlgEmploySelectTemplate
{
    [Template(nameof(DlgEmploySelect))]
    static SceneObject Build() =>
        Kit.Dialog<DlgEmploySelect, DlgEmploySelectView>(
            (dialog, view) =>
            {
                // DlgEmploySelect indexes the shuffled list by offer, so a fourth offer would need
                // a fourth name.
                dialog.spineIdleAnimations = ["idle_1", "idle_2", "idle_3"];
                dialog.panelTemplate = Template.Get(nameof(UCPanelEmploy));
                return Kit.Window(
                        Kit.Ribbon("UI_HIRE_TITLE"),
                        dialog.Close,
                        Kit.Note().FontSize(22).Bind(out view.question),
                        Cells(3).Gap(6).Bind(out view.grid)
                    )
                    .Width(Screen.kWidth - 24)
                    .Pad(14, 60, 14, 20)
                    .Gap(14);
            }
        );
}
