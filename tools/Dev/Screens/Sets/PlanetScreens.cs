/*
 * Photographs a new planet, its hire and spot panels and a large planet, all in one game whose
 * state each step builds on. Shoot hires for the first spot before it levels up, and adds money
 * before the second hire. UntilMiniMeWithin holds a picture back until the walking figure has
 * reached the wanted stretch of the rim.
 */
namespace Velquin.Dev;

sealed class PlanetScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open();
        var player = game.EnterGame();
        studio.Shot("planet-new", 1.5);
        UntilMiniMeWithin(game, Stage.Find<PlanetController>()!.unitGroup, 120, 240);
        studio.Shot("planet-name-below", 0);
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

    /// <summary>Waits until the player's figure has walked to that stretch of the rim, counter-clockwise from the top.</summary>
    public static void UntilMiniMeWithin(Driver game, PlanetUnitGroup group, float from, float to)
    {
        var figure = group.units.Single(unit => unit.IsMiniMe()).Owner;
        // A range whose start is above its end crosses the top: 300 to 60 accepts 350 and 20 but
        // not 180.
        bool IsWithin(float angle) => from <= to ? angle >= from && angle <= to : angle >= from || angle <= to;
        // The double remainder brings a negative or many-turn rotation into 0 up to 360, so -90
        // becomes 270.
        game.Until(() => IsWithin((figure.Rotation % 360 + 360) % 360), seconds: 120);
    }
}
