/*
 * Registers the standard message box under a second name and opens it by that name, so that it can
 * be told from other message boxes.
 */
namespace Velquin.Game;

/// <summary>Opens a message box of its own, for a tutorial step to point at.</summary>
public sealed class ExampleTutorialScene : VScene
{
    /// <summary>
    /// The template and the call that opens it must use the same name, hence the constant.
    /// </summary>
    const string kDialog = "DlgTutoTest";

    /// <summary>
    /// If no dialog comes back, the data source is not set and the click has no further effect.
    /// </summary>
    public void OpenDialog() =>
        EzUI.OpenDialog<DlgMessageBox>(kDialog, closeListener: null)
            ?.SetDataSource(
                new DataSource
                {
                    ["Text"] = "튜토리얼 테스트 중입니다.",
                    ["Title"] = "Tutorial test",
                    ["Type"] = MessageBoxType.OK,
                    ["Align"] = TextAlign.Center,
                }
            );

    [Template(kDialog)]
    static SceneObject BuildDialog() => DlgMessageBoxTemplate.Build();

    [Template(nameof(ExampleTutorialScene))]
    static SceneObject Build() =>
        Bench.Offline<ExampleTutorialScene>((example, bench) => bench.Button("Open the dialog", example.OpenDialog));
}
