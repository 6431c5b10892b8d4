namespace Velquin.Dev;

static class BusyPlanet
{
    /// <summary>A game on a planet of five spots, each with its miner at work and a bonus waiting.</summary>
    public static Driver Open(DriverOptions? options = null)
    {
        var game = new Driver(options);
        var player = game.EnterGame();
        game.SkipToLargePlanet();
        var last = player.CurrentPlanet.SpotContexts[^1];
        last.ContractMiner(last.FindEmployableMiner()[^1]);
        game.Away(1);
        game.EnterGame();
        foreach (var spot in Stage.Find<PlanetController>()!.spotControllers)
            spot.SpawnTresureBox(TreasureBoxType.Candy);
        game.Wait(10);
        return game;
    }
}
