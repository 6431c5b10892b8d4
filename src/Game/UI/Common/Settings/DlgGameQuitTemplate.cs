/*
 * Builds the quit question, with an idling robot beside the text and two buttons below. Quit calls
 * the view, which raises UI_GAME_QUIT, and DlgGameQuit answers that event by closing with Yes.
 * Stay and the window's own close action call the plain Close, so they pass no Yes to the opener.
 */
namespace Velquin.Game;

static class DlgGameQuitTemplate
{
    [Template(nameof(DlgGameQuit))]
    static SceneObject Build() =>
        Kit.Dialog<DlgGameQuit, DlgGameQuitView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_QUIT_TITLE"),
                    dialog.Close,
                    Row(
                            Kit.Stand(
                                170,
                                190,
                                Theme.PaleLilac,
                                Node("Robot").With(new SkeletonAnimation("Robot", "idle"))
                            ),
                            Column(Kit.Heading("TEXT_QUIT_QUESTION").Left(), Kit.Note("TEXT_QUIT_NOTE").Left()).Grow()
                        )
                        .Gap(20),
                    Row(
                        Kit.Button("Quit", "UI_QUIT", Tone.Stop, view.OnClickQuit),
                        Kit.Button("Stay", "UI_KEEP_PLAYING", Tone.Go, dialog.Close)
                    )
                )
        );
}
