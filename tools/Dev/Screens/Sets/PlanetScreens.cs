namespace Velquin.Dev;

sealed class PlanetScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open();
        var player = game.EnterGame();
        studio.Shot("planet-new", 1.5);
        game.Tap("SpotView_1/Hire");
        studio.Shot("hire-first");
        game.Tap("UCPanelEmploy_3/Employ");
        studio.Shot("spot-panel-new", 1.6);

        player.AddGameMoney(this, 400);
        game.Tap("LevelUp");
        game.Tap("SpotView_2/Hire");
        studio.Shot("hire");
        game.Tap("UCPanelEmploy_1/Employ");
        game.Wait(1);
        game.Pause(200);
        var planet = Stage.Find<PlanetController>()!;
        planet.spotControllers[0].SpawnTresureBox(TreasureBoxType.Candy);
        studio.Shot("spot-panel");
        game.Tap("ClosePanel");

        game.SkipToLargePlanet();
        game.Wait(2);
        planet.spotControllers[1].SpawnTresureBox(TreasureBoxType.RandomBox);
        studio.Shot("planet-large");
        game.Tap("SpotView_4/Open");
        studio.Shot("spot-panel-master");

        DlgEmployComplete.Show(player.CurrentPlanet.GetEmployedMiners()[0]);
        studio.Shot("hire-complete");
    }
}
