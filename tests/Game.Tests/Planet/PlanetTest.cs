namespace Velquin.Game.Tests;

/// <summary>A new player on the first planet.</summary>
public abstract class PlanetTest : SessionTest
{
    protected PlanetTest() => Game.EnterGame();

    protected static PlanetController Planet => Stage.Find<PlanetController>()!;
    protected static SpotInfoController SpotPanel => Stage.Find<SpotInfoController>()!;
    protected static int MinersOnRim => Planet.unitGroup.units.Count(unit => unit.IsMiner() && unit.IsActiveSelf());

    protected static SpotContext Spot(int number) => Player.CurrentPlanet.SpotContexts[number - 1];

    protected static GoalKind SetGoal(GoalKind goal) => Player.CurrentPlanet.GetCurrentAssemblyStep().Goal = goal;

    /// <summary>Ends with the spot's panel open.</summary>
    protected void Hire(int spot, int offer = 1)
    {
        Game.Tap($"SpotView_{spot}/Hire");
        Game.Tap($"UCPanelEmploy_{offer}/Employ");
        Game.Until(() => Spot(spot).Miner is not null && EzDialogStack.GetRuntimeStack().IsEmpty);
        Game.Wait(0.6);
    }

    /// <summary>Long enough for a planet to fly off and the next to fade in.</summary>
    protected void Settle() => Game.Wait(2);
}
