/*
 * Lays out the dialog that presents a hired miner: turning rays behind the figure, then name,
 * power and ability. The out arguments fill the view's fields while the tree is built, so
 * DlgEmployComplete can write to them once it gets its data source.
 */
namespace Velquin.Game;

static class DlgEmployCompleteTemplate
{
    /// <summary>
    /// The window gets no close handler, which leaves the OK button as the control wired to Close
    /// here.
    /// </summary>
    [Template(nameof(DlgEmployComplete))]
    static SceneObject Build() =>
        Kit.Dialog<DlgEmployComplete, DlgEmployCompleteView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_HIRE_COMPLETE"),
                    onClose: null,
                    Kit.Stand(
                        0,
                        300,
                        Theme.PaleGold,
                        Node(
                            "Figure",
                            Kit.Icon("fx_rays", 290).At(0, 120).Spinning(),
                            Node("Miner").With(new SpineRuntimeLoader { scale = 1.4f }, out view.spineRuntime)
                        )
                    ),
                    Column(
                            Kit.Heading().Bind(out view.minerName),
                            Kit.Line().Tint(Theme.GoodText).Bind(out view.dps),
                            Kit.Note().Bind(out view.ability)
                        )
                        .Gap(4),
                    Row(Kit.Button("OK", "UI_OK", Tone.Go, dialog.Close))
                )
        );
}
