using DataModel;

namespace Velquin.Dev;

/// <summary>Short cuts to finished buildings, for a player who can pay for them.</summary>
public static class DriverBuildings
{
    /// <summary>Builds on the next free place of the building's area, and raises it to a level.</summary>
    public static BuildingContext Erect(this Driver game, int tid, int level = 1)
    {
        var star = App.Player.MyStar;
        var region = DataService.Get<BuildingData>(tid).Region;
        var place = star.AllBuildings.Count(other => other.Region == region);
        var building = game.Await(star.ReqAddBuilding(tid, region, place));
        Complete(game, building);
        while (building.Level < level)
            Complete(game, game.Await(building.ReqStartUpgrade()));
        return building;
    }

    static void Complete(Driver game, BuildingContext building)
    {
        game.Pause((building.LatestUpgradeFinishTime - Clock.UtcNow).TotalSeconds + 1);
        if (!game.Await(building.ReqCompleteUpgrade()))
            throw new InvalidOperationException($"Building {building.TID} was not completed.");
        building.UpdateAbility(isLogin: false);
    }
}
