using Velquin.Game;

namespace Velquin.Dev;

sealed class PlanetScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open();
        var player = game.EnterGame("Nova");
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

        ReachLargePlanet(player);
        game.Wait(2);
        planet.spotControllers[1].SpawnTresureBox(TreasureBoxType.RandomBox);
        studio.Shot("planet-large");
        game.Tap("SpotView_4/Open");
        studio.Shot("spot-panel-master");

        DlgEmployComplete.Show(player.CurrentPlanet.GetEmployedMiners()[0]);
        studio.Shot("hire-complete");
    }

    /// <summary>Far along the second galaxy, with all spots but one worked and the ship ready for its next step.</summary>
    static void ReachLargePlanet(PlayerData player)
    {
        const int kGalaxyTid = 12000;
        var galaxy = player.AddGalaxy(kGalaxyTid);
        for (int i = 0; i < 6; i++)
            galaxy.AddCompleteCount();
        player.MoveToGalaxy(kGalaxyTid, isEscape: true);
        while (player.CurrentPlanet.SpotContexts.Count < 5)
        {
            player.AddNextPlanet();
            player.MoveToNextPlanet();
        }

        var planet = player.CurrentPlanet;
        foreach (var spot in planet.SpotContexts.SkipLast(1))
            spot.ContractMiner(spot.FindEmployableMiner()[^1]);
        planet.AddAssemblyStep();
        planet.AddAssemblyStep();
        var goal = planet.GetCurrentAssemblyStep().Goal!;
        goal.SetValue(goal.TargetValue);
        player.AddGameMoney(null, planet.Row.SpaceshipPrice);
    }
}
