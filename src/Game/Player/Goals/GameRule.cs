/*
 * Answers yes or no from the current galaxy and planet, changing neither. The two travel checks
 * split on whether an unexplored planet remains, then share IsReadyToLeave, and refusals through
 * Refuse log their reason.
 */
namespace Velquin.Game;

/// <summary>Whether the player may travel on or assemble now.</summary>
public sealed class GameRule : VDataAsset
{
    /// <summary>
    /// Steps are counted from zero, so this is the index of the last one.
    /// </summary>
    const int kLastStep = PlanetContext.kAssemblyStepCount - 1;

    public bool CanMoveToNewPlanet() =>
        App.Player.CurrentGalaxy.HasNotExplorePlanet() ? IsReadyToLeave() : Refuse("There is no next planet.");

    public bool CanMoveToNewGalaxy() =>
        App.Player.CurrentGalaxy.HasNotExplorePlanet() ? Refuse("There is a next planet still") : IsReadyToLeave();

    public bool CanAssemblySpaceShip() =>
        App.Player.CurrentPlanet.GetCurrentAssemblyStep().GetState() == SpaceshipAssemblyStep.State.GoalComplete;

    bool IsReadyToLeave()
    {
        var galaxy = App.Player.CurrentGalaxy;
        // With the active planet at index 0, exactly one planet may be open; a count of 2 refuses.
        if (galaxy.OpenedPlanetCount != galaxy.ActivePlanetIndex + 1)
            return Refuse("The planet after the active one is open already.");

        var planet = App.Player.CurrentPlanet;
        if (planet.CurrentAssemblyStep < kLastStep)
            return Refuse("The last assembly step is not done");

        // Reaching the last step is not enough: its state must be exactly GoalComplete.
        return planet.Steps[kLastStep].GetState() == SpaceshipAssemblyStep.State.GoalComplete;
    }

    bool Refuse(string reason)
    {
        Lw.Verbose(reason);
        return false;
    }
}
