namespace Velquin.Dev;

/// <summary>Ways around the home star, by the taps that a player would make.</summary>
public static class DriverHome
{
    /// <summary>From the planet into an area: "Residential", "Industrial" or "Lab".</summary>
    public static void EnterArea(this Driver game, string entrance)
    {
        game.Tap("Home");
        game.OpenArea(entrance);
    }

    /// <summary>From the star into an area.</summary>
    public static void OpenArea(this Driver game, string entrance)
    {
        game.Tap($"Globe/{entrance}");
        game.Until(() => game.CanTap("CloseArea"));
        game.Wait(0.3);
    }

    /// <summary>The slot on a place of the open area.</summary>
    public static UCBuildingSlot Slot(this Driver _, int place) =>
        Stage.FindAll<UCBuildingSlot>().Single(slot => slot.Owner.ActiveInHierarchy && slot.LocationIndex == place);

    public static void StartBuilding(this Driver game, int tid, int place)
    {
        game.Tap("Build");
        game.Tap($"Building_{tid}/Select");
        game.Tap($"Place_{place}/Construct");
        game.Until(() => game.Slot(place).HasBuilding);
    }

    /// <summary>Lets the work's time pass and completes it.</summary>
    public static void FinishBuilding(this Driver game, int place)
    {
        var slot = game.Slot(place);
        game.SkipWork(slot.GetBuildingContext()!);
        game.Tap($"Place_{place}/Finish");
        game.Until(() => slot.SlotState == BuildingViewState.InPlace);
    }

    public static void SkipWork(this Driver game, BuildingContext building) =>
        game.Pause(Math.Max(0, (building.LatestUpgradeFinishTime - Clock.UtcNow).TotalSeconds) + 1);
}
