namespace Velquin.Dev;

/// <summary>Writes the game's and its own server's data of a stage into a folder, as the real program keeps them.</summary>
public static class SaveWriter
{
    /// <summary>Plays the stage on a clock that ends at <paramref name="now"/>, and closes the game as a player would.</summary>
    /// <param name="language">Chosen as in the language dialog, so that the save opens in it; else the system's.</param>
    /// <returns>What the player has, in a few words.</returns>
    public static string Write(
        SaveStage stage,
        string folder,
        DateTimeOffset now,
        int seed = 1,
        string? language = null
    )
    {
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new DriverFault($"{folder} is not empty: a save is written into a new folder.");
        using var game = new Driver(
            stage.Options with
            {
                DataFolder = Directory.CreateDirectory(folder).FullName,
                Seed = seed,
                StartTime = now - stage.Reach,
                Language = language ?? stage.Options.Language,
            }
        );
        stage.Play(game);
        game.Until(InputBlock.IsOff, what: "the screen to take taps");
        var left = now - game.Clock.GetUtcNow();
        if (left < TimeSpan.Zero)
            throw new DriverFault($"The stage took more than the {stage.Reach} of game time that it is given.");

        if (language is not null)
            Preferences.SetString(PlayerPrefsID.Language, language);
        // The rest of the time the player is away, so that the save is as of now: the real program's clock.
        game.Away(left.TotalSeconds);
        var player = stage.Options.Tutorial ? game.EnterTutorial() : game.EnterGame();
        var summary = Describe(player);
        Application.RequestClose();
        game.Until(() => Application.IsQuitting, what: "the game to quit");
        return summary;
    }

    static PlayerData EnterTutorial(this Driver game)
    {
        game.LogInAsGuest();
        game.UntilScene(SceneName.kMain);
        return App.Player;
    }

    /// <summary>Who the player is, where, and with what.</summary>
    public static string Describe(PlayerData player) =>
        $"{player.DisplayName}, explorer rank {player.GetExplorerRank()}, on planet {player.CurrentPlanetTID} of galaxy "
        + $"{player.CurrentGalaxyTID}, galaxies cleared {player.GalaxyMap.Values.Count(galaxy => galaxy.CompleteCount > 0)}"
        + $" of {DataService.All<DataModel.GalaxyData>().Count()}, gold {player.GameMoney.ToShortString(true)}, "
        + $"cookies {player.Cash}, medals {player.Medal}";
}
