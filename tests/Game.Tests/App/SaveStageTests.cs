namespace Velquin.Game.Tests;

/// <summary>A save that the dev verb writes opens where it was left, with a server that agrees, as the real program opens it.</summary>
public sealed class SaveStageTests : IDisposable
{
    static readonly DateTimeOffset kNow = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    readonly string m_folder = Path.Combine(Directory.CreateTempSubdirectory("velquin-save-").FullName, "save");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(m_folder)!, recursive: true);

    [Theory]
    [InlineData("launch")]
    [InlineData("large-planet")]
    [InlineData("second-galaxy")]
    public void TheSameAccountComesBackWhereTheSaveLeftIt(string stage)
    {
        var written = SaveWriter.Write(SaveStages.Find(stage)!, m_folder, kNow);

        using var game = Open();
        var player = game.EnterGame(name: "Someone else");

        Assert.Equal(written, SaveWriter.Describe(player));
        Assert.Equal("Nova", player.DisplayName);
        // The rank is the server's count of clears; the galaxies' counts are the game's.
        Assert.Equal(1 + player.GalaxyMap.Values.Sum(galaxy => galaxy.CompleteCount), player.GetExplorerRank());
    }

    [Fact]
    public void TheShipOfTheLaunchStageFlies()
    {
        SaveWriter.Write(SaveStages.Find("launch")!, m_folder, kNow);

        using var game = Open();
        var planet = game.EnterGame().CurrentPlanetTID;
        game.Tap("Ship");
        game.Tap("Launch");

        game.Until(() => App.Player.CurrentPlanetTID != planet && InputBlock.IsOff());
        Assert.Equal(2, App.Player.PlanetMap.Count);
    }

    [Fact]
    public void ASaveOpensInTheLanguageChosen_AndOneThatHoldsNoneInTheSystems()
    {
        SaveWriter.Write(SaveStages.Find("new")!, m_folder, kNow, language: Localization.kKorean);

        using (var game = Open())
        {
            game.EnterGame();
            Assert.Equal(Localization.kKorean, Localization.Language);
        }
        // As a save written before the language was kept.
        File.Delete(Path.Combine(m_folder, "preferences.json"));
        using (var game = Open())
        {
            game.EnterGame();
            Assert.Equal(Localization.kEnglish, Localization.Language);
        }
    }

    [Fact]
    public void AFolderThatHoldsAnythingIsRefused()
    {
        Directory.CreateDirectory(m_folder);
        File.WriteAllText(Path.Combine(m_folder, "keep.txt"), "");

        Assert.Throws<DriverFault>(() => SaveWriter.Write(SaveStages.Find("new")!, m_folder, kNow));
        Assert.Equal(["keep.txt"], Directory.GetFiles(m_folder).Select(Path.GetFileName));
    }

    /// <summary>As the real program would, a while later: the game's data in the folder, its server's in "server".</summary>
    Driver Open() => new(new() { DataFolder = m_folder, StartTime = kNow.AddMinutes(5) });
}
