/*
 * Takes pictures of the player's home star as it grows, and then of another star visited from the
 * leaderboard. FirstBuilding goes through the building screens by tapping, while GrownStar fills
 * two more areas by direct calls. Both work in the same game, and each closes the area it opened
 * so that the next can be reached.
 */
namespace Velquin.Dev;

sealed class HomeStarScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        game.EnterGame();
        FirstBuilding(studio, game);
        GrownStar(studio, game);

        game.Tap("Leaderboard");
        game.Tap("Visit");
        studio.Shot("star-visit", 3);
        // Waits until the owner's figure is near a given place, so that the picture doesn't depend
        // on where it happens to be. The picture then follows without settling, before the figure
        // can move off.
        PlanetScreens.UntilMiniMeWithin(game, Stage.Find<MyHomeController>()!.unitGroup, 340, 20);
        studio.Shot("star-visit-owner-on-top", 0);
        game.OpenArea("Residential");
        studio.Shot("area-visit");
    }

    static void FirstBuilding(Studio studio, Driver game)
    {
        game.Tap("Home");
        studio.Shot("star-new", 3);
        game.OpenArea("Residential");
        game.Tap("Build");
        studio.Shot("build-menu");
        game.Tap("Building_111100/Swap");
        studio.Shot("build-menu-shapes");
        game.Tap("Building_111100/Select");
        studio.Shot("area-placing");
        game.Tap("Place_3/Construct");
        studio.Shot("area-constructing", 4);
        // Ends the construction at once instead of waiting for it. Slot 3 must hold the building
        // just placed there.
        game.SkipWork(game.Slot(3).GetBuildingContext()!);
        studio.Shot("area-ready");
        game.FinishBuilding(3);
        game.StartBuilding(111200, 2);
        game.FinishBuilding(2);
        game.Tap("Place_2/Building");
        studio.Shot("area-options", 2);
        game.Tap("Place_2/Move");
        studio.Shot("area-moving");
        game.Tap("CancelPlacing");
        game.Tap("CloseArea");
    }

    static void GrownStar(Studio studio, Driver game)
    {
        int[] industry = [112100, 112200, 112300, 112400, 112200, 112400, 112200, 112300];
        int[] science = [113100, 113200, 113300, 113400, 113200, 113300];
        // Index starts at 0 again for each area, so the first four places of both can get a
        // creature. The 112200 at place 1 gets one if it is a building that takes creatures; the
        // same kind at place 4 stays without.
        foreach (int[] area in (int[][])[industry, science])
        foreach (var (place, tid) in area.Index())
        {
            var building = game.Erect(tid);
            if (building.IsAssignBuilding() && place < 4)
                game.Await(building.ReqAssignAlien([game.Await(App.Player.ReqAlienGacha(0)).UID, "0", "0", "0"]));
        }
        studio.Shot("star-grown");
        game.OpenArea("Industrial");
        // Every place is taken, so it offers no building.
        studio.Shot("area-industrial", 10);
        game.Tap("CloseArea");
        game.OpenArea("Lab");
        studio.Shot("area-lab", 8);
        // The empty build menu is shot here because eight buildings leave the industrial area no
        // place to build on, while this area has only six.
        game.Tap("Build");
        studio.Shot("build-menu-empty");
        game.Tap("Close");
        game.Tap("CloseArea");
    }
}
