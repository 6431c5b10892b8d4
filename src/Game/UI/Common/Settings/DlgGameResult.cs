namespace Velquin.Game;

/// <summary>An empty dialog that only keeps its arguments. No feature opens it.</summary>
public sealed class DlgGameResult : EzDialog<DlgGameResultView>
{
    public static IPromise<DlgGameResult> Show() => EzUI.Show<DlgGameResult>([]);

    [Template(nameof(DlgGameResult))]
    static SceneObject Build() =>
        Kit.Dialog<DlgGameResult, DlgGameResultView>(
            (dialog, _) =>
                Kit.Window(
                    Kit.Ribbon("UI_GAME_RESULT_TITLE"),
                    dialog.Close,
                    Kit.Button("OK", "UI_OK", Tone.Go, dialog.Close)
                )
        );
}
