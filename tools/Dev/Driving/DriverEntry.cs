namespace Velquin.Dev;

/// <summary>The way from the splash into the game, by a player's taps.</summary>
public static class DriverEntry
{
    /// <summary>Logs in as this device's guest, taking the name if they are new, and waits for the uncovered main scene.</summary>
    public static PlayerData EnterGame(this Driver game, string name = "Nova")
    {
        game.LogInAsGuest();
        game.Until(() => Input.WantsText || Stage.ActiveScene.Name == SceneName.kMain);
        if (Input.WantsText)
        {
            game.Type(name);
            game.Tap("OK");
        }
        game.UntilScene(SceneName.kMain);
        return App.Player;
    }

    /// <summary>Waits for the title, and goes through the login choice up to the request.</summary>
    public static void LogInAsGuest(this Driver game)
    {
        game.OpenLoginChoice();
        game.Tap("Guest");
        game.Tap("Yes");
    }

    public static void OpenLoginChoice(this Driver game)
    {
        game.UntilScene(SceneName.kTitle);
        game.Tap("Start");
        // The dialog takes no choice before its entrance has played.
        game.Wait(2 * Theme.kEnterSeconds);
    }

    /// <summary>Plays frames until that scene is loaded and its cover has gone.</summary>
    public static void UntilScene(this Driver game, string name) =>
        game.Until(
            () => Stage.ActiveScene.Name == name && !VSceneManager.Instance.IsChanging,
            what: $"the scene {name}"
        );
}
