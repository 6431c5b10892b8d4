/*
 * Builds the announcement of a new universe. The window gets no close handler of its own, so the
 * OK button is the control here that closes it.
 */
namespace Velquin.Game;

static class DlgMultiverseUnlockTemplate
{
    [Template(nameof(DlgMultiverseUnlock))]
    static SceneObject Build() =>
        Kit.Dialog<DlgMultiverseUnlock, DlgMultiverseUnlockView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_MULTIVERSE_TITLE"),
                    onClose: null,
                    Kit.Spotlight(Kit.Icon("icon_galaxy", 150)),
                    Kit.Body("UI_MULTIVERSE_UNLOCKED").Bind(out view.unlockMultiverse),
                    Row(Kit.Button("OK", "UI_OK", Tone.Go, dialog.Close))
                )
        );
}
