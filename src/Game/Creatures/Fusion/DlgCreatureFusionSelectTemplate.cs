/*
 * Builds the partner picker and the card it repeats for each candidate. The window keeps the
 * card's template in the view, and DlgCreatureFusionSelect makes its rows from it. The group
 * allows no selection, which the dialog answers with Cancel.
 */
namespace Velquin.Game;

static class DlgCreatureFusionSelectTemplate
{
    [Template(nameof(DlgCreatureFusionSelect))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgCreatureFusionSelect, DlgCreatureFusionSelectView>(
            (dialog, view) =>
            {
                // Needed before the dialog gets its data, because SetDataSource passes this
                // template to AddRow.
                view.fusionItem = Template.Get(nameof(UCCreatureFusionItem));
                return Kit.Window(
                    Kit.Ribbon("UI_FUSION_PARTNER_TITLE"),
                    dialog.Close,
                    Kit.Scroll(Cells(3).Pad(4).Justify(Align.Center).Bind(out view.grid)).Grouped(allowNone: true),
                    Kit.Button("Choose", "UI_OK", Tone.Go, view.OnClickCreatureFusionSelect)
                );
            }
        );

    /// <summary>
    /// The work marks tell the player why a candidate cannot be chosen, as the dialog ignores
    /// working ones.
    /// </summary>
    [Template(nameof(UCCreatureFusionItem))]
    public static SceneObject BuildCandidate() =>
        Kit.Item<UCCreatureFusionItem, UCCreatureFusionItemView>(
            (_, view) =>
                Kit.Card(
                        CreaturePieces.Portrait(out view.creatureThumb, 140, Theme.PalePink),
                        Kit.Small().PlayerText().Bind(out view.creatureName),
                        CreaturePieces.WorkMarks(view).Justify(Align.Center)
                    )
                    .Tint(Colour.White)
                    .Gap(2)
                    .Pad(12)
                    .Justify(Align.Start)
                    .Selectable("Candidate", _ => view.OnClickCreatureSelected())
        );
}
