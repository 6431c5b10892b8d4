using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>A home star, the player's own or a visited one: its buildings by region and its running quests.</summary>
public sealed partial class MyStarContext : CustomDataContext
{
    public const int kMaxRegionNo = 3;

    public enum StarDataType
    {
        MyStar,
        FriendStar,
    }

    /// <summary>Residential, industrial and lab.</summary>
    public static IEnumerable<int> Regions => Enumerable.Range(1, kMaxRegionNo);

    public OrderedDictionary<string, TavernQuestContext> TavernQuestMap { get; private set; } = [];

    [JsonIgnore]
    public StarDataType GetStarContextType =>
        App.Player.FriendStarData?.FriendStarContext?.Buildings == Buildings
            ? StarDataType.FriendStar
            : StarDataType.MyStar;

    /// <summary>The buildings of all regions, region by region.</summary>
    [JsonIgnore]
    public IEnumerable<BuildingContext> AllBuildings => Regions.SelectMany(BuildingsIn);

    [JsonProperty("RegionBuildingMap")]
    Dictionary<int, List<BuildingContext>> Buildings { get; set; } = [];

    /// <summary>The live list of a region's buildings.</summary>
    public List<BuildingContext> GetBuildingContexts(int region)
    {
        Buildings.TryAdd(region, []);
        return Buildings[region];
    }

    /// <summary>The first building of a type in a region.</summary>
    public BuildingContext? GetBuildingContexts(int region, int type) =>
        BuildingsIn(region).FirstOrDefault(b => b.Type == type);

    public int GetBuildingCount(int region, int type) => BuildingsIn(region).Count(b => b.Type == type);

    public BuildingContext? FindFromLocation(int region, int locationIndex) =>
        BuildingsIn(region).FirstOrDefault(b => b.LocationIndex == locationIndex);

    public BuildingContext? FindBuilding(string? buildingUID) => AllBuildings.FirstOrDefault(b => b.UID == buildingUID);

    public BuildingContext? FindBuildingFromTID(int buildingTID) =>
        BuildingsIn(TypeID.GetRegionFromBuildingTID(buildingTID)).FirstOrDefault(b => b.TID == buildingTID);

    public bool HasLevelBuilding(int region, int levelTID) => BuildingsIn(region).Any(b => b.GetLevelTID() == levelTID);

    /// <summary>Whether a building of the row's kind has reached the row's level.</summary>
    public bool CheckBuildingLevel(BuildingLevelData data) =>
        BuildingsIn(data.Region).Any(b => b.Type == data.Type && b.Level >= data.Level);

    public BuildingContext? FindAlienAssignedBuilding(string alienUid) =>
        AllBuildings.FirstOrDefault(b => b.IsExistsAlien(alienUid));

    public bool IsExistBuildingAssignedAlien(string alienUid) => FindAlienAssignedBuilding(alienUid) is not null;

    public void SetBuildings(Dictionary<int, List<BuildingContext>> buildingsData) => Buildings = buildingsData;

    /// <summary>Takes over the workers of the server's copy of a building.</summary>
    public void UpdateAssignBuilding(BuildingContext building)
    {
        if (FindBuilding(building.UID) is not { } own)
            return;

        own.SetWorkingAliens(building.WorkingAliens);
        own.SetWorkingAvatar(building.FriendAvatar);
        own.UpdateAbility(isLogin: false);
    }

    public TavernQuestContext[] GetTarvernQuests() => [.. TavernQuestMap.Values];

    public TavernQuestContext[] GetAlienTarvernQuest() => QuestsRunBy(TavernQuestContext.QuestRunner.Alien);

    public TavernQuestContext[] GetAvatarTarvernQuest() => QuestsRunBy(TavernQuestContext.QuestRunner.Avatar);

    /// <summary>The UIDs of all creatures that are out on quests, sorted.</summary>
    public string[] GetMappedTavernQuestUids() =>
        [.. TavernQuestMap.Values.SelectMany(quest => quest.AlienUIDs).Distinct().Order()];

    public string[] GetTavernPlayerIds() => [.. TavernQuestMap.Values.SelectMany(quest => quest.AvatarPlayerIDs)];

    /// <summary>Registers afresh the abilities of the buildings and of those of the given creatures who work in them.</summary>
    public void UpdateMyStarAbilities(IReadOnlyCollection<AlienContext> aliens)
    {
        PerkManager.ClearBy(PerkOwnerType.Building);
        foreach (var building in AllBuildings)
            building.RegisterAbilities(aliens);
        UpdateWorkerAbilities(aliens);
    }

    /// <summary>Makes the creature abilities in force exactly those of the creatures in the slots.</summary>
    internal void UpdateWorkerAbilities(IEnumerable<AlienContext> aliens)
    {
        PerkManager.ClearBy(PerkOwnerType.Alien);
        foreach (var worker in aliens.Where(alien => IsExistBuildingAssignedAlien(alien.UID)))
            PerkManager.AddAbilities(PerkOwnerType.Alien, worker.Abilities);
    }

    IEnumerable<BuildingContext> BuildingsIn(int region) => Buildings.GetValueOrDefault(region) ?? [];

    TavernQuestContext[] QuestsRunBy(TavernQuestContext.QuestRunner runner) =>
        [.. TavernQuestMap.Values.Where(quest => quest.Runner == runner)];
}
