/*
 * Writes the chapters of the first galaxy, from the first miner to the launch for the next galaxy.
 * Each Chapter call links the new chapter to the one before, so the order of the calls here is the
 * order of play. The When conditions say where a chapter may start, and MissedWhen says when the
 * game has moved beyond it. The static helpers at the top are those tests of progress, read live
 * from the player's data.
 */
using static Velquin.Game.EnumTutorialEvent;

namespace Velquin.Game;

// The first galaxy: mining, the ship, and moving between planets.
sealed partial class TutorialScript
{
    const string kGoal = "Goal";
    const string kShip = "ShipButtons/Ship";

    static SpotContext FirstSpot => Player.CurrentPlanet.SpotContexts[0];

    /// <summary>
    /// True after any journey to another galaxy, or before the first one as soon as a second planet
    /// is open. A town hall also counts, as it is the mark of a player who is no longer new.
    /// </summary>
    static bool IsPastFirstPlanet() => HasLeftFirstPlanet(journeys: 0) || !Now.TownHallIsNull();

    static bool IsPastFirstGalaxy() => HasLeftGalaxy(journeys: 0) || !Now.TownHallIsNull();

    static bool HasHired() => IsPastFirstPlanet() || !Now.MinerIsNull();

    /// <summary>
    /// A first step with a start time counts as begun even while the assembly step is still zero.
    /// The list pattern simply fails if there are no steps.
    /// </summary>
    static bool HasBegunShip() =>
        IsPastFirstPlanet() || Player.CurrentPlanet.Steps is [{ StartTime: not null }, ..] || !Now.AssemblyStepIsZero();

    /// <summary>
    /// Without a miner this is false, and no cost is worked out. If one level costs 50, then 49
    /// gold makes it true and 50 does not.
    /// </summary>
    static bool CannotPayLevel() =>
        FirstSpot.Miner is not null && Player.GameMoney < PlayerFormula.CalcMinerLevelUpCost(FirstSpot, 1);

    void WriteMining()
    {
        // Linked to chapters 300 and 400, whose condition reads the SpotInfoController on it.
        // Without the link that condition logs an error and does not hold.
        var panel = Find<SpotInfoController>().Owner;

        Chapter(ChapterId.kWelcome, "Welcome")
            .When(nameof(Now.Chapter100Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(HasHired)
            .Pause(0.5)
            .Say("WELCOME");

        Chapter(ChapterId.kHire, "The first miner")
            .When(nameof(Now.Chapter200Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(HasHired)
            .Ask("SpotView_1/Hire", "TAP_SPOT", TUTO_INFO_SPOT)
            .Ask("UCPanelEmploy_3", "TAP_MINER", TUTO_MINER);

        // The tap is asked for only once the first spot has mined ore, so that there is something
        // to sell.
        Chapter(ChapterId.kSell, "Selling ore")
            .When(nameof(Now.Chapter300Condition), panel)
            .WhenLookingAt(Planet)
            .MissedWhen(IsPastFirstPlanet)
            .Pause(0.4)
            .Show("SpotPanel", "DIGGING")
            .Ask("SpotPanel/Sell", "TAP_SELL", TUTO_SELL, isReady: () => FirstSpot.HasMinedOre())
            .Pause(0.6);

        Chapter(ChapterId.kLevelUp, "Levelling up")
            .When(nameof(Now.Chapter400Condition), panel)
            .WhenLookingAt(Planet)
            .MissedWhen(() => IsPastFirstPlanet() || CannotPayLevel())
            .Ask("SpotPanel/LevelUp", "TAP_LEVEL_UP", TUTO_LEVEL)
            .Pause(0.8);

        Chapter(ChapterId.kCrew, "A full crew")
            .When(nameof(Now.Chapter500Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(IsPastFirstPlanet)
            .Cheer("KEEP_GOING")
            .Show(kGoal, "CREW");
    }

    void WriteShip()
    {
        Chapter(ChapterId.kShip, "The ship")
            .When(nameof(Now.Chapter600Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(IsPastFirstPlanet)
            .Pause(0.6)
            .Cheer("CREW_COMPLETE")
            .Show(kGoal, "SHIP_GOAL");

        Chapter(ChapterId.kFirstGoal, "The first goal")
            .When(nameof(Now.Chapter610Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(HasBegunShip)
            .Pause(0.6)
            .Send(TUTO_TOGGLE_SPOT_HIDE)
            .Ask(kShip, "TAP_SHIP", TUTO_INFO_SHIP);

        // The tap lands inside DlgMovePlanet, so this does not wait for the planet view. If that
        // dialog is gone, the chapter counts as missed.
        Chapter(ChapterId.kBuild, "Building a part")
            .When(nameof(Now.Chapter700Condition))
            .MissedWhen(() => HasBegunShip() || Stage.Find<DlgMovePlanet>() is null)
            .Ask("DlgMovePlanet/Build", "TAP_BUILD", TUTO_ASSEMBLE)
            .Pause(0.6);

        Chapter(ChapterId.kBonuses, "Attaching it, and bonuses")
            .When(nameof(Now.Chapter800Condition))
            .MissedWhen(() => IsPastFirstPlanet() || !Now.AssemblyStepIsZero())
            .Say("BONUSES")
            .Say("ATTACH");
    }

    void WriteSecondPlanet()
    {
        // A miner hired on Mercury ends the moment for this chapter and the next, since the
        // condition here wants a planet without miners.
        Chapter(ChapterId.kSecondPlanet, "The second planet")
            .When(nameof(Now.Chapter900Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(() => IsPastFirstGalaxy() || (Now.IsMercury() && !Now.MinerIsNull()))
            .Cheer("LANDED")
            .Ask("Planets/0", "TAP_OLD_PLANET", TUTO_NAVIGATION);

        // Its condition holds on the Moon, which is why the chapter before sends the player back
        // there. The press on the new planet comes last because no later step may rely on it.
        Chapter(ChapterId.kBlackhole, "The black hole")
            .When(nameof(Now.Chapter1000Condition))
            .WhenLookingAt(Planet)
            .MissedWhen(() => IsPastFirstGalaxy() || (Now.IsMercury() && !Now.MinerIsNull()))
            .Send(TUTO_TOGGLE_SPOT_HIDE)
            .Show("Blackhole", "BLACKHOLE")
            .AskToPress("Planets/1", "TAP_NEW_PLANET");

        // Only points at the launch button and asks for no tap, so leaving the galaxy stays the
        // player's own choice.
        Chapter(ChapterId.kGalaxyCleared, "A galaxy cleared")
            .When(nameof(Now.Chapter1100Condition))
            .MissedWhen(IsPastFirstGalaxy)
            .Pause(0.6)
            .Cheer("GALAXY_CLEARED")
            .Show("DlgMoveGalaxy/Launch", "GALAXY_LAUNCH");
    }
}
