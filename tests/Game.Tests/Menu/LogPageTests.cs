/*
 * Checks the log's two lists: play records drawn from the player's statistics, and galaxies with
 * their planets. Statistics are changed while the menu is closed, and the page is then reopened to
 * read the new values.
 */
namespace Velquin.Game.Tests;

public sealed class LogPageTests : MenuTest
{
    [Fact]
    public void Records_follow_the_statistics_and_a_tie_names_the_earlier_galaxy()
    {
        Game.OpenMenu(MenuTab.Log);
        Game.Tap("Records");
        Assert.Equal(["0", "None yet", "0"], Read());
        Game.CloseMenu();

        Game.Await(LogEvent.ReqHireMiner(useCash: false));
        // Both galaxies are given two clears; the lower ID, 12000, must win the tie, and that is
        // Orchard Cluster.
        Player.Statistics["GALAXY_CLEAR_COUNT_13000"] = Player.Statistics["GALAXY_CLEAR_COUNT_12000"] = 2;
        Game.OpenMenu(MenuTab.Log);
        Assert.Equal(["1", "Orchard Cluster", "0"], Read());

        static string[] Read() =>
            [Record("MINER_HIRE_COUNT"), Record("HIGHEST_CLEAR_GALAXY"), Record("ALIEN_MAX_GENERATION")];

        // Rows are found by the statistic's key, which is also the name of their object.
        static string Record(string key) =>
            Stage.FindAll<UCLogPlayItemView>().Single(row => row.Owner.Name == key).playValue.Text;
    }

    [Fact]
    public void Every_galaxy_has_its_icon_and_only_a_discovered_planet_opens()
    {
        Game.OpenMenu(MenuTab.Log);
        Game.Tap("Galaxies");
        var rows = Shown<PageLogView>().gridGalaxyItem.Rows<UCLogGalaxyItem>();
        Assert.All(rows, row => Assert.Equal($"galaxy_{row.GalaxyTid}", row.view.galaxyIcon.SpriteName));
        // A new player has discovered one of the first galaxy's eight planets and none elsewhere.
        Assert.Equal(["1/8", "0/8", "0/8", "0/8"], rows.Select(row => row.view.galaxyCount.Text));
        Assert.False(Game.Sees("Planet2"));

        Game.Tap("Mossy Rock");

        var dialog = Shown<DlgPlanetInfoView>();
        Assert.Equal(("Mossy Rock", "Dawn Spiral"), (dialog.planetName.Text, dialog.galaxyName.Text));
        // The dialog shows one active ore slot for each ore that appears on the planet.
        Assert.Equal(Player.CurrentPlanet.AppearOres().Length, dialog.Ores.Count(ore => ore.oreObject.ActiveSelf));
    }
}
