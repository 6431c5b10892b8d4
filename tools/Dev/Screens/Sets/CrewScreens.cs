/*
 * Takes pictures of the dialogs that put creatures and friends to work: the tavern, a single
 * building, the station and a whole area. One rich game serves them all, with its buildings
 * erected first. The pictures of scarcity come before most creatures and the friends are added.
 * Later steps draw on the same creatures, so an assignment made in one step carries over to the
 * next.
 */
using DataModel;

namespace Velquin.Dev;

sealed class CrewScreens : IScreenSet
{
    const int kTownHall = 111100;
    const int kTavern = 111200;
    const int kHotSpring = 111300;
    const int kLaboratory = 113100;
    const int kStation = 113400;
    const int kHardestQuest = 2100503;
    const int kLevel = 7;
    const double kToastsSeconds = 20;

    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        game.EnterGame();
        game.Erect(kTownHall, kLevel);
        game.Erect(kLaboratory, 2);
        var (tavern, station) = (game.Erect(kTavern, 3), game.Erect(kStation, 2));
        BuildingContext[] springs = [game.Erect(kHotSpring, kLevel), game.Erect(kHotSpring, 4)];

        // Has to come before Befriend, so that the avatar tab has no friends to offer.
        DlgAssignVital.Show(springs[1], isShowAvatarTab: true);
        studio.Shot("assign-no-friends");
        game.Tap("DlgAssignVital/Close");
        game.DrawCreatures(2);
        DlgTavern.Show(tavern);
        studio.Shot("tavern-few-creatures", kToastsSeconds);
        game.Tap("DlgTavern/Close");

        game.DrawCreatures(9);
        game.Befriend(5);
        // Lets the toasts of the draws run out, so that they don't lie over the pictures that
        // follow.
        game.Wait(kToastsSeconds);
        Tavern(studio, game, tavern);
        Building(studio, game, springs[0]);
        Station(studio, game, station);
        Area(studio, game, springs);
    }

    static void Tavern(Studio studio, Driver game, BuildingContext tavern)
    {
        DlgTavern.Show(tavern);
        game.OpenReadyQuest();
        studio.Shot("quest-empty");
        game.Tap("AutoPlace");
        studio.Shot("quest-ready");
        game.SendCrewOff();
        // By the time of the under-way picture, the first crew left about 3 hours and 6 minutes
        // ago and the second 6 minutes ago, so the two quests are at different points.
        game.Pause(TimeSpan.FromHours(3).TotalSeconds);
        game.OpenReadyQuest();
        game.Tap("AutoPlace");
        game.SendCrewOff();
        game.Pause(TimeSpan.FromMinutes(6).TotalSeconds);
        game.Tap("UnderWay");
        studio.Shot("tavern-under-way");
        game.Tap("DlgTavern/Close");

        // Opens the quest from the data table instead of the tavern's list, so that the picture
        // doesn't depend on which quests the tavern offers.
        DlgTavernDetail.Show(DataService.Get<TavernQuestData>(kHardestQuest));
        studio.Shot("quest-too-hard");
        game.Tap("AutoPlace");
        game.Tap("Crew");
        game.Tap("DlgTavernDetailInput/2");
        studio.Shot("quest-picker");
        game.Tap("Done");
        game.Tap("DlgTavernDetail/Close");
    }

    static void Building(Studio studio, Driver game, BuildingContext spring)
    {
        DlgAssignVital.Show(spring, isShowAvatarTab: false);
        TapFirstCard(game, Stage.Find<DlgAssignBaseView>()!.listGrid);
        game.Tap("DlgAssignVital/1");
        Confirm(game);
        // This creature is chosen but not yet confirmed when the picture is taken, unlike the one
        // above, which is already assigned.
        TapFirstCard(game, Stage.Find<DlgAssignBaseView>()!.listGrid);
        studio.Shot("assign-creatures");
        game.Tap("Supervisor");
        // Friends have a grid of their own, so the Supervisor tab has to be opened before a card
        // is taken from it.
        TapFirstCard(game, Stage.Find<DlgAssignBaseView>()!.friendGrid);
        Confirm(game);
        game.Pause(TimeSpan.FromHours(2).TotalSeconds);
        studio.Shot("assign-supervisor");
        game.Tap("DlgAssignVital/Close");
    }

    static void Station(Studio studio, Driver game, BuildingContext station)
    {
        DlgStation.Show(station);
        studio.Shot("station");
        game.OpenReadyQuest();
        game.Tap("AutoPlace");
        studio.Shot("station-quest");
        game.Tap("Crew");
        studio.Shot("station-picker");
        game.Tap("Done");
        game.SendCrewOff();
        game.Tap("DlgStation/Close");
    }

    static void Area(Studio studio, Driver game, BuildingContext[] springs)
    {
        DlgAssignArea.Show(springs);
        // Building has already staffed springs[0], so the automatic placing is shown on
        // springs[1]. The element is named after the building's location, not its index in the
        // array.
        game.Tap($"Staff_{springs[1].LocationIndex}/AutoPlace");
        studio.Shot("area-creatures");
        game.Tap("Supervisor");
        studio.Shot("area-supervisors");
    }

    /// <summary>
    /// First throws on an empty grid, so a card must be on offer. The grid's items are read at each
    /// call, so a card that has left the grid isn't tapped again.
    /// </summary>
    static void TapFirstCard(Driver game, Grid cards) => game.Tap(cards.Items.First());

    /// <summary>
    /// An assignment takes two taps, one in the dialog and one in the message box that asks again.
    /// The half second gives the screen time to change before the caller looks for the next card.
    /// </summary>
    static void Confirm(Driver game)
    {
        game.Tap("Confirm");
        game.Tap("DlgMessageBox/Yes");
        game.Wait(0.5);
    }
}
