/*
 * Builds a message box that carries all its button rows at once and shows the single OK row at
 * first. The other two start hidden, so the box can change its type by switching rows through the
 * view instead of building a new window. The window gets no close action of its own; the buttons
 * call the dialog's answer handlers.
 */
namespace Velquin.Game;

static class DlgMessageBoxTemplate
{
    [Template(nameof(DlgMessageBox))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgMessageBox, DlgMessageBoxView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon().Bind(out view.title),
                    onClose: null,
                    Column(Kit.Body().FontSize(Theme.kCaptionSize).Bind(out view.message)).Pad(12, 22),
                    Row(Kit.Button("OK", "UI_OK", Tone.Go, dialog.OnClick_ButtonOK)).Bind(out view.buttonOK),
                    Row(
                            Kit.Button("Cancel", "UI_CANCEL", Tone.Quiet, dialog.OnClick_ButtonCancel),
                            Kit.Button("OK", "UI_OK", Tone.Go, dialog.OnClick_ButtonOK)
                        )
                        .Bind(out view.buttonOKCancel)
                        .Hidden(),
                    Row(
                            Kit.Button("No", "UI_NO", Tone.Quiet, dialog.OnClick_ButtonNo),
                            Kit.Button("Yes", "UI_YES", Tone.Go, dialog.OnClick_ButtonYes)
                        )
                        .Bind(out view.buttonYesNo)
                        .Hidden()
                )
        );
}
