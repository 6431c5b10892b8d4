/*
 * Opens the game menu as soon as the scene starts, and again from a button, so the template must
 * have bound gameMenu before OnStart runs.
 */
namespace Velquin.Game;

/// <summary>The game menu by itself.</summary>
public sealed class ExampleMainMenu : VScene
{
    public GameMenuController gameMenu = null!;

    public void OpenMainMenu() => gameMenu.Open();

    protected override void OnStart() => OpenMainMenu();

    [Template(nameof(ExampleMainMenu))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleMainMenu>(
            (example, bench) =>
                bench
                    .Show(new Piece(GameMenuTemplate.Build()).BindPart(out example.gameMenu))
                    .Button("Open the menu", example.OpenMainMenu)
        );
}
