/*
 * Writes the chapters about the home star, from first hearing of it to a finished town hall. They
 * play after one galaxy journey, and are passed over once the player flies on from the first
 * planet there. The town hall chapter ends with a request, and the two after it depend on the
 * building which that request creates.
 */
using static Velquin.Game.EnumTutorialEvent;

namespace Velquin.Game;

// The second galaxy: the home star and its first building.
sealed partial class TutorialScript
{
    const int kTownHallTid = 111100;
    const string kTown = nameof(MenuResidentialArea);

    /// <summary>The only place that answers the tutorial's events.</summary>
    const int kPlace = UCBuildingSlot.kTutorialPlace;

    /// <summary>
    /// True from the second journey on, or after one journey once a second planet is open.
    /// </summary>
    static bool IsPastOrange() => HasLeftFirstPlanet(journeys: 1);

    /// <summary>A new account has the price, but may have spent it on the black hole.</summary>
    static bool CanPayTownHall()
    {
        // Checks both the price and every material of a level 1 building. It is silent because it
        // only tests whether the chapter can be played, and buys nothing.
        var level = DataService.Get<BuildingLevelData>(TypeID.MakeBuildingLevelTID(region: 1, type: 1, level: 1));
        return PlayerError.EnoughRp(level.Price, silent: true)
            && level.BuildingMaterial.Items.All(need => Player.Inventory.GetItemCount(need.ItemTid) >= need.ItemCount);
    }

    /// <summary>
    /// Level 0 is a town hall still being built. It must also stand on kPlace, because the steps of
    /// the chapter look for it there.
    /// </summary>
    static bool IsTownHallGoingUp() =>
        TutorialCondition.TownHall is { Level: 0 } hall
        && Player.MyStar.FindFromLocation(HomeRegion.kResidential, kPlace) == hall;

    void WriteHomeStar()
    {
        var home = Find<MyHomeView>().Owner;

        Chapter(ChapterId.kHomeStar, "The home star")
            .When(nameof(Now.Chapter1200Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(() => IsPastOrange() || !Now.TownHallIsNull())
            .Cheer("HOME_STAR");

        // The construction request comes last and counts as successful only once a town hall
        // exists. A player who cannot pay skips the chapter, since its last step could not
        // succeed.
        Chapter(ChapterId.kTownHall, "The town hall")
            .When(nameof(Now.Chapter1300Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(() => IsPastOrange() || !Now.TownHallIsNull() || !CanPayTownHall())
            .Send(TUTO_TOGGLE_SPOT_HIDE)
            .Ask("View_Hud/Home", "TAP_HOME", TUTO_MOVE_MY)
            .Ask("Globe/Residential", "TAP_AREA", TUTO_INFO_REGION)
            .Ask($"{kTown}/Build", "TAP_CONSTRUCT", TUTO_INFO_CONSTRUCT)
            .Ask($"Building_{kTownHallTid}", "TAP_TOWN_HALL", TUTO_TOWNHALL)
            .Ask($"{kTown}/Place_{kPlace}/Construct", "TAP_PLACE", TUTO_SELECT_LOCATION)
            .EndWithRequest(() => !Now.TownHallIsNull());

        // WhenLookingAt comes first, with no screens, so that it only asks whether the player is
        // undisturbed. The condition after it may itself move the player to the home star, so it
        // must not be asked before that.
        Chapter(ChapterId.kConstruction, "Finishing a building")
            .WhenLookingAt()
            .When(nameof(Now.Chapter1700Condition), home)
            .MissedWhen(() => IsPastOrange() || !IsTownHallGoingUp())
            .Pause(1)
            .Show($"{kTown}/Place_{kPlace}", "CONSTRUCTION")
            .Ask($"{kTown}/Place_{kPlace}", "TAP_FINISH", TUTO_CLICK_CONSTRUCT_END, isReady: () =>
                TutorialCondition.TownHall!.IsWaitForCompleteUpgrade()
            );

        Chapter(ChapterId.kTown, "The town")
            .WhenLookingAt()
            .When(nameof(Now.Chapter1800Condition), home)
            .MissedWhen(() => IsPastOrange() || Now.TownHallIsNull())
            .Pause(1)
            .Cheer("TOWN")
            .Say("HOME_TIPS");
    }
}
