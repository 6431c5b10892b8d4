/*
 * Starts three mini-games through one manager in test mode, and opens the labor game's dialog with
 * the player's own avatar and aliens.
 */
namespace Velquin.Game;

/// <summary>Starts the mini-games, at any speed. A game in test mode costs nothing and is not reported.</summary>
public sealed class ExampleMiniGame : VScene
{
    public MiniGameManager manager = null!;

    /// <summary>
    /// This passes straight through to the global time scale, so it also slows or speeds whatever
    /// else follows that clock. The buttons multiply what is there: from 1, two halvings give 0.25
    /// and two doublings bring it back to 1.
    /// </summary>
    public float TimeScale
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    public void OnClickMiniGameLabor() => DlgEventLabor.Show(App.Player.Avatar, App.Player.GetAliens());

    public void StartMiniGameTech() => StartTest(MiniGameType.Tech);

    public void StartMiniGameVital() => StartTest(MiniGameType.Vital);

    public void StartMiniGameCombat() => StartTest(MiniGameType.Combat);

    /// <summary>
    /// Test mode is fixed here, so a game started by way of this method is a test whichever button
    /// asked for it.
    /// </summary>
    void StartTest(MiniGameType game) => manager.StartGame(game, MiniGamePriceType.Rp, "0000", testMode: true);

    [Template(nameof(ExampleMiniGame))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleMiniGame>(
            (example, bench) =>
                bench
                    .Show(new Piece(MiniGameManagerTemplate.Build()).BindPart(out example.manager))
                    .Button("Labor game's entry", example.OnClickMiniGameLabor)
                    .Button("Tech game", example.StartMiniGameTech)
                    .Button("Vital game", example.StartMiniGameVital)
                    .Button("Combat game", example.StartMiniGameCombat)
                    .Button("Half the speed", () => example.TimeScale /= 2)
                    .Button("Twice the speed", () => example.TimeScale *= 2)
        );
}
