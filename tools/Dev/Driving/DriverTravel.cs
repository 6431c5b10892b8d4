namespace Velquin.Dev;

/// <summary>Short cuts past the mining that a journey asks for.</summary>
public static class DriverTravel
{
    /// <summary>Fulfils the goal of the assembly step in hand.</summary>
    public static void MeetGoal(this PlayerData player)
    {
        var goal = player.CurrentPlanet.GetCurrentAssemblyStep().Goal!;
        goal.SetValue(goal.TargetValue);
    }

    /// <summary>Leaves the current planet's ship at that step, with its goal met.</summary>
    public static void SkipToStep(this PlayerData player, int step)
    {
        while (player.CurrentPlanet.CurrentAssemblyStep < step)
        {
            player.CurrentPlanet.AddAssemblyStep();
            player.AddSpaceShipAssemblyStep();
        }
        player.MeetGoal();
    }

    public static void SkipToLastPlanet(this PlayerData player)
    {
        while (player.CurrentGalaxy.HasNotExplorePlanet())
        {
            player.AddNextPlanet();
            player.MoveToNextPlanet();
        }
        player.ResetSpaceShipAssemblyStep();
    }
}
