using static Velquin.Game.EnumTutorialEvent;

namespace Velquin.Game;

// The third galaxy: creatures and the way out, and then goodbye.
sealed partial class TutorialScript
{
    /// <summary>The player has flown on from Frostfall, or has chosen another galaxy than the guide.</summary>
    static bool IsPastIce() => HasLeftFirstPlanet(journeys: 2) || (HasLeftGalaxy(journeys: 1) && !Now.IsNatureGalaxy());

    void WriteThirdGalaxy()
    {
        Chapter(ChapterId.kGalaxyChoice, "Choosing a galaxy")
            .When(nameof(Now.Chapter1810Condition))
            .MissedWhen(() => HasLeftGalaxy(journeys: 1))
            .Ask($"Galaxy{TypeID.NatureGalaxy}/Go", "TAP_GALAXY", TUTO_SELECT_GALAXY);

        Chapter(ChapterId.kCreature, "The first creature")
            .When(nameof(Now.Chapter1900Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(() => IsPastIce() || Player.AlienMap.Count >= Player.GetMaxAlienCapacity())
            .Send(TUTO_TOGGLE_SPOT_HIDE)
            .Say("EGG")
            .Ask("Menu", "TAP_MENU", TUTO_MENU_CLICK)
            .Ask($"Tab{MenuTab.Creatures}", "TAP_CREATURES", TUTO_CREATURE_TAB)
            .Ask("PageCreature/Hatch", "TAP_HATCH", TUTO_CREATURE_HIRE)
            .EndWithRequest(() => Player.HasTutorialFreeAlien);

        // It only shows the way out: nobody who has just paid for the journey is made to leave again.
        Chapter(ChapterId.kEscape, "The emergency escape")
            .When(nameof(Now.IsUndisturbed))
            .When(nameof(Now.Chapter2200Condition))
            .MissedWhen(IsPastIce)
            .Cheer("CREATURES")
            .Ask($"Tab{MenuTab.Options}", "TAP_OPTIONS", TUTO_SETTING_TAB)
            .Show("PageOption/Escape", "ESCAPE")
            .AskToPress("CloseMenu", "TAP_CLOSE_MENU");

        Chapter(ChapterId.kFarewell, "Farewell")
            .When(nameof(Now.Chapter2500Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(() => !Now.IsMyGalaxy() && !Now.IsNatureGalaxy())
            .Say("RETURN")
            .Cheer("FAREWELL");
    }
}
