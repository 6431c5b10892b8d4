namespace Velquin.Game;

/// <summary>Whether the player may travel on or assemble now.</summary>
public sealed class GameRule : VDataAsset
{
    const int kLastStep = PlanetContext.kAssemblyStepCount - 1;

    public bool CanMoveToNewPlanet() =>
        App.Player.CurrentGalaxy.HasNotExplorePlanet() ? IsReadyToLeave() : Refuse("다음 행성이 존재 하지 않음.");

    public bool CanMoveToNewGalaxy() =>
        App.Player.CurrentGalaxy.HasNotExplorePlanet() ? Refuse("다음 행성 아직 있음") : IsReadyToLeave();

    public bool CanAssemblySpaceShip() =>
        App.Player.CurrentPlanet.GetCurrentAssemblyStep().GetState() == SpaceshipAssemblyStep.State.GoalComplete;

    bool IsReadyToLeave()
    {
        var galaxy = App.Player.CurrentGalaxy;
        if (galaxy.OpenedPlanetCount != galaxy.ActivePlanetIndex + 1)
            return Refuse("활성화된 행성 다음 행성이 이미 열려 있음.");

        var planet = App.Player.CurrentPlanet;
        if (planet.CurrentAssemblyStep < kLastStep)
            return Refuse("마지막 조립 단계를 완료하지 못함");

        return planet.Steps[kLastStep].GetState() == SpaceshipAssemblyStep.State.GoalComplete;
    }

    bool Refuse(string reason)
    {
        Lw.Verbose(reason);
        return false;
    }
}
