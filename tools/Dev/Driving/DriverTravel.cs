using DataModel;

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
    public static void SkipToStep(this Driver game, int step)
    {
        var player = App.Player;
        while (player.CurrentPlanet.CurrentAssemblyStep < step)
        {
            player.CurrentPlanet.AddAssemblyStep();
            player.AddSpaceShipAssemblyStep();
        }
        player.MeetGoal();
        game.ExcuseVisit();
    }

    public static void SkipToLastPlanet(this Driver game)
    {
        var player = App.Player;
        while (player.CurrentGalaxy.HasNotExplorePlanet())
        {
            player.AddNextPlanet();
            player.MoveToNextPlanet();
        }
        player.ResetSpaceShipAssemblyStep();
        game.ExcuseVisit();
    }

    /// <summary>
    /// Has the server take the galaxy's next clear or escape at once, and pay it in full: the ships' waits that the
    /// server holds a visit to have passed with the short cut.
    /// </summary>
    public static void ExcuseVisit(this Driver game) => game.ExcuseVisit(App.Player.PlayerId);

    /// <summary>Sets the player down without gold in a galaxy cleared so often that the visit has all its planets.</summary>
    public static void StrandIn(this Driver game, GalaxyData row)
    {
        var player = App.Player;
        var galaxy = player.FindGalaxy(row.TID) ?? player.AddGalaxy(row.TID);
        while (galaxy.GetExplorablePlanetCount() < row.SystemPlanet.Length)
            galaxy.AddCompleteCount();
        // The server opens planets by its own count, and galaxies by the sum of those counts.
        game.CreditClears(row.TID, galaxy.CompleteCount);
        player.MoveToGalaxy(row.TID, isEscape: true);
        player.UpdateGameMoney(null, 0);
    }

    /// <summary>Far along the second galaxy, with all spots but one worked and the ship ready for its next step.</summary>
    public static void SkipToLargePlanet(this Driver game)
    {
        var player = App.Player;
        const int kGalaxyTid = 12000;
        var galaxy = player.AddGalaxy(kGalaxyTid);
        for (int i = 0; i < 6; i++)
            galaxy.AddCompleteCount();
        player.MoveToGalaxy(kGalaxyTid, isEscape: true);
        while (player.CurrentPlanet.SpotContexts.Count < 5)
        {
            player.AddNextPlanet();
            player.MoveToNextPlanet();
        }

        var planet = player.CurrentPlanet;
        foreach (var spot in planet.SpotContexts.SkipLast(1))
            spot.ContractMiner(spot.FindEmployableMiner()[^1]);
        planet.AddAssemblyStep();
        planet.AddAssemblyStep();
        var goal = planet.GetCurrentAssemblyStep().Goal!;
        goal.SetValue(goal.TargetValue);
        player.AddGameMoney(null, planet.Row.SpaceshipPrice);
    }

    /// <summary>Has the server count that many more clears of a galaxy for the player.</summary>
    public static void CreditClears(this Driver game, int galaxyTid, int count) =>
        Task.Run(() => game.Backend.AddGalaxyClearsAsync(App.Player.PlayerId, galaxyTid, count)).Wait();
}
