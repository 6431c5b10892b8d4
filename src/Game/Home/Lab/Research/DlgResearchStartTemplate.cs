/*
 * Builds the start dialog with four material cells in two columns. The cells must follow the order
 * of the research materials in the rules, because the dialog matches amounts to labels by
 * position. The button does not call the dialog: the view sends an event that the dialog listens
 * for.
 */
namespace Velquin.Game;

static class DlgResearchStartTemplate
{
    [Template(nameof(DlgResearchStart))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgResearchStart, DlgResearchStartView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_LAB_START_TITLE"),
                    dialog.Close,
                    Kit.Body("UI_LAB_START_NOTE"),
                    Cells(
                        2,
                        Material(TypeID.LabMaterial_1, out view.material_1),
                        Material(TypeID.LabMaterial_2, out view.material_2),
                        Material(TypeID.LabMaterial_3, out view.material_3),
                        Material(TypeID.LabMaterial_4, out view.material_4)
                    ),
                    Kit.Button("Start", "UI_LAB_BEGIN", Tone.Go, view.OnClickResearchStart).Bind(out view.btnStart)
                )
        );

    /// <summary>
    /// The name's text key is made from the id, so 7 gives "7-Name". The colour component sits on
    /// the count label itself, where ShowMaterials looks for it.
    /// </summary>
    static Piece Material(int tid, out Label count) =>
        Kit.Well(
            Row(
                Kit.Icon(TypeID.GetIconName(tid), 80),
                Column(
                        Kit.Note($"{tid}-Name").Lines(1).Left(),
                        Kit.Heading().Left().With(new UIDisableColor { disableColor = Theme.BadText }).Bind(out count)
                    )
                    .Gap(0)
                    .Grow()
            )
        );
}
