/*
 * Shows a region's main building as an icon, chosen by the building's level and skin. UpdateIcon
 * reads both from the player's star, finds the skin's data and swaps the loaded texture; it runs
 * on creation and again on building events. The component owns the texture it loaded and unloads
 * it on a swap or on destruction.
 */
namespace Velquin.Game;

/// <summary>A region as it is seen on the home star's rim: its main building, at its level and in its skin.</summary>
public sealed class PlanetConstructRegion : VObjectBehaviour
{
    const int kMainBuildingType = 1;
    const int kIconCount = 5;

    public Picture sprite = null!;
    public int region;

    /// <summary>0 while the main building has not been built.</summary>
    public int level;
    public int skinNo;
    public Texture? runtimeLoaded;

    public void UpdateLevel()
    {
        // The level is held to 1 to 5 because UpdateIcon reads OuterIcons[level - 1]: level 8
        // becomes 5 and takes entry 4. With no building, level 0 and skin 1 lead to the default
        // icon.
        var building = App.Player.MyStar.FindBuildingFromTID(TypeID.MakeBuildingTID(region, kMainBuildingType));
        (level, skinNo) = building is null ? (0, 1) : (Math.Clamp(building.Level, 1, kIconCount), building.SkinNo);
    }

    public void UpdateIcon()
    {
        UpdateLevel();
        if (
            DataService.Find<BuildingSkinData>(TypeID.MakeBuildingSkinTID(region, kMainBuildingType, skinNo))
            is not { } skin
        )
        {
            Lw.Error(
                "The building's skin data cannot be found. (r:{0}, t:{1}, s:{2}, lv:{3})",
                region,
                kMainBuildingType,
                skinNo,
                level
            );
            return;
        }
        // Done only once the skin is found, so missing data leaves the present icon on show.
        UnloadAssets();
        string icon = level == 0 ? skin.DefualtOuterIcon : skin.OuterIcons[level - 1];
        sprite.Texture = runtimeLoaded = AssetService.LoadAsset<Texture>(icon + ".png");
    }

    public void UnloadAssets()
    {
        AssetService.UnloadAsset(runtimeLoaded);
        // Cleared so that a later call does not unload the same texture twice.
        runtimeLoaded = null;
    }

    protected override void OnCreate() => UpdateIcon();

    protected override void OnDestroy() => UnloadAssets();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.PLAYER_BUILDING_LEVEL_UP, OnBuildingChanged);
        registrar.AddEventListener(EventID.PLAYER_BUILDING_SKIN_CHANGED, OnBuildingChanged);
    }

    void OnBuildingChanged(object? sender, EventArg args)
    {
        if (args.Get<BuildingContext>("BuildingContext").Region == region)
            UpdateIcon();
    }
}
