/*
 * Moves the ship on by one stage a turn. TryWorkOnShip attaches a finished step and pays for the
 * next if it can, and at the launch step it calls Launch, which waits until the ship has landed.
 */
using DataModel;
using State = Velquin.Game.SpaceshipAssemblyStep.State;

namespace Velquin.Dev;

// Assembling the ship and flying it.
public sealed partial class Bot
{
    static State StepState => Planet.GetCurrentAssemblyStep().GetState();

    static bool CanPayStep => StepState == State.GoalComplete && Player.GameMoney >= Budget.StepPrice(Planet);

    /// <summary>A new galaxy if one is open, else the one cleared least often, and of those the latest.</summary>
    static int ChooseGalaxy() =>
        DataService
            .All<GalaxyData>()
            .Where(row => row.TID != Player.CurrentGalaxyTID && row.ReqReentry <= Player.GalaxyMoveCount)
            .MinBy(row => (Player.FindGalaxy(row.TID)?.CompleteCount ?? -1, -row.Index))!
            .TID;

    bool TryWorkOnShip()
    {
        if (StepState != State.AssemblyComplete && !CanPayStep)
            return false;
        Tap("ShipButtons/Ship");
        if (StepState == State.AssemblyComplete)
            Tap("Attach");

        // The state is read again because Attach may have changed it; if the step cannot be paid
        // for now, the turn ends here.
        if (CanPayStep && Planet.CurrentAssemblyStep == DlgMovePlanet.kLaunchStep)
            Launch();
        else if (CanPayStep)
            Tap("Build");
        return true;
    }

    void Launch()
    {
        // Both values are taken before the flight, which changes the planet they are read from.
        var origin = Player.CurrentPlanetTID;
        var leavesGalaxy = !Player.CurrentGalaxy.HasNotExplorePlanet();
        if (leavesGalaxy)
            game.Until(() => TopDialog is DlgMoveGalaxy);
        Tap("Launch");
        // A galaxy without a record counts as -1, so ChooseGalaxy prefers it to one cleared 0
        // times.
        if (leavesGalaxy)
            Tap($"Galaxy{ChooseGalaxy()}/Go");
        // A new planet id alone is not enough, since taps may still be blocked.
        game.Until(() => Player.CurrentPlanetTID != origin && InputBlock.IsOff(), what: "the landing");
    }
}
