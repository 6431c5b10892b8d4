namespace Velquin.Game;

/// <summary>A message box that comes back each time it closes, to show whether closed dialogs leave anything behind.</summary>
public sealed class ExampleEntityScene : VScene
{
    public void OpenMessageBox() => DlgMessageBox.Show("MESSAGE_BOX_TEXT").Done(OpenMessageBox);

    public void Test1() { }

    [Template(nameof(ExampleEntityScene))]
    static SceneObject Build() =>
        Bench.Offline<ExampleEntityScene>(
            (example, bench) =>
                bench.Button("Endless message box", example.OpenMessageBox).Button("Spare", example.Test1)
        );
}
