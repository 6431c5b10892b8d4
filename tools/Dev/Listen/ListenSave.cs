namespace Velquin.Dev;

/// <summary>
/// A player who can, from the title, fill the fever with one candy, buy a mini-game with cookies, watch an advert and
/// launch the ship to the next planet.
/// </summary>
static class ListenSave
{
    /// <summary>Writes the player, and the server that knows them, into the folder.</summary>
    public static void Write(string folder)
    {
        using var game = new Driver(
            new()
            {
                DataFolder = folder,
                Rich = true,
                StartTime = DateTimeOffset.UtcNow.AddMinutes(-10),
            }
        );
        var player = game.EnterGame();
        game.SkipToStep(DlgMovePlanet.kLaunchStep);
        player.AddGameMoney(null, player.CurrentPlanet.Row.SpaceshipPrice);
        while (player.FeverCandyCount < Rules.GameDefine.kNeedCandyCount - 1)
            game.Await(player.ReqAddFeverCandyCount());
        var spot = player.CurrentPlanet.SpotContexts[0];
        spot.ContractMiner(spot.FindEmployableMiner()[^1]);
        spot.SetTreasureBox(TreasureBoxType.Candy);
        game.Away(0);
    }
}
