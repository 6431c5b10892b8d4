/*
 * Keeps one building's place, skin, level, production and upgrade times, and answers questions
 * about it from table rows whose IDs are built from its region, type, level and skin number. Level
 * rows are fetched through FindLevelData, and callers that get null supply their own fallback.
 * Times are compared with Clock.UtcNow at each read, and a time that runs out does not by itself
 * change State or Level. The badge check joins this data with the worker slots, the player's
 * quests and the idle creatures and friends.
 */
using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>One building of a home star. Only the server's answers change its level and state.</summary>
public sealed partial class BuildingContext() : DataContext<BuildingData>
{
    const int kStandardSkinNo = 1;

    /// <summary>A building under first construction, made on the client for developer scenes.</summary>
    public BuildingContext(int tid, int locationIndex, int debugLevel)
        : this()
    {
        UID = Guid.NewGuid().ToString();
        TID = tid;
        LocationIndex = locationIndex;
        SkinNo = kStandardSkinNo;
        OwningSkinNoList = [kStandardSkinNo];
        Region = Row.Region;
        Type = Row.Type;
        // Level stays 0 beside this state, so GetLevelData returns null and CanProduct is false
        // while the construction runs.
        State = BuildingContextState.Upgrading;

        // The first construction leads to level 1, so its duration comes from the level 1 row,
        // although the building itself is still at level 0.
        var firstLevel = DataService.Get<BuildingLevelData>(TypeID.MakeBuildingLevelTID(tid, 1));
        LatestUpgradeStartTime = Clock.UtcNow;
        LatestUpgradeFinishTime = LatestUpgradeStartTime.AddSeconds(firstLevel.Time);
        // Other buildings keep the default CompleteTime, the earliest date there is.
        if (TypeID.IsProduceBuilding(tid))
            CompleteTime = LatestUpgradeStartTime.AddSeconds(firstLevel.ProductTime);
    }

    public string UID { get; private set; } = "";

    /// <summary>0 while the first construction runs.</summary>
    public int Level { get; private set; }

    public int LocationIndex { get; private set; }
    public int SkinNo { get; private set; }
    public int Region { get; private set; }
    public int Type { get; private set; }
    public List<int> OwningSkinNoList { get; private set; } = [];
    /// <summary>
    /// MyStarContext.CollectQuest takes avatars out of this list, in every building, once their
    /// quest has been collected.
    /// </summary>
    public List<GSFriendAvatar> QuestRunnerFriendAvatars { get; private set; } = [];
    public List<AlienContext>? QuestRunnerFriendAliens { get; private set; }

    /// <summary>
    /// The JSON holds this under its own name and as Unix time, so renaming the property leaves the
    /// stored form intact, while changing the name in the attribute does not.
    /// </summary>
    [JsonProperty("LatestUpgradeStartTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime LatestUpgradeStartTime { get; private set; }

    [JsonProperty("LatestUpgradeFinishTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime LatestUpgradeFinishTime { get; private set; }

    /// <summary>When the current production completes.</summary>
    [JsonProperty("CompleteTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime CompleteTime { get; private set; }

    public BuildingContextState State { get; private set; }
    public int ProductTID { get; private set; }
    public int ProductCount { get; private set; }

    [JsonIgnore]
    public bool CanInteractive => State == BuildingContextState.Interactive;

    /// <summary>
    /// True for every state but Interactive, so it covers None as well as Upgrading.
    /// </summary>
    [JsonIgnore]
    public bool NonInteractive => !CanInteractive;

    /// <summary>
    /// Only the time is compared, not ProductTID or ProductCount. A CompleteTime that was never set
    /// lies in the past and therefore counts as completed.
    /// </summary>
    public bool IsCompletedProduce => CompleteTime < Clock.UtcNow;

    /// <summary>
    /// A missing row is logged and returned as null. GetDisplayLevel and GetSkinLevel then fall
    /// back to 1, and GetIconName to the base icon.
    /// </summary>
    public static BuildingLevelData? FindLevelData(int buildingTid, int level)
    {
        var row = DataService.Find<BuildingLevelData>(TypeID.MakeBuildingLevelTID(buildingTid, level));
        if (row is null)
            Log.Warning("'BuildingLevelData' not found. (Tid:{0}, Lv:{1})", buildingTid, level);
        return row;
    }

    public static BuildingLevelData? FindLevelData(int region, int type, int level) =>
        FindLevelData(TypeID.MakeBuildingTID(region, type), level);

    /// <summary>Which of its skin's shapes a building has at a level, counted from 1.</summary>
    public static int GetDisplayLevel(int buildingTid, int level) =>
        FindLevelData(buildingTid, level)?.SkinIconIndex ?? 1;

    /// <summary>The row of the current level; null at level 0.</summary>
    public BuildingLevelData? GetLevelData() => Level == 0 ? null : FindLevelData(Region, Type, Level);

    public int GetMaxLevel() => Row.MaxLevel;

    public bool IsMaxLevel() => Level == GetMaxLevel();

    public int GetLevelTID() => TypeID.MakeBuildingLevelTID(TID, Level);

    public int GetSkinTID() => TypeID.MakeBuildingSkinTID(Region, Type, SkinNo);

    /// <summary>
    /// The lookup depends on SkinNo, so after SetSkinNo the name and icon follow the previewed skin
    /// at once.
    /// </summary>
    public BuildingSkinData? GetSkinTableData()
    {
        var row = DataService.Find<BuildingSkinData>(GetSkinTID());
        if (row is null)
            Lw.Error(
                "The skin data ({0}) that matches the building cannot be found.\n{1}",
                GetSkinTID(),
                JsonConvert.SerializeObject(this, Formatting.Indented)
            );
        return row;
    }

    public int GetDisplayLevel() => GetDisplayLevel(TID, Level);

    /// <summary>
    /// At level 0 this gives 1 without a lookup, whereas GetDisplayLevel searches for a level 0 row
    /// first.
    /// </summary>
    public int GetSkinLevel() => GetLevelData()?.SkinIconIndex ?? 1;

    /// <summary>The class name of the dialog that the building opens.</summary>
    public string? GetBuildingDialogType()
    {
        // Without a row the result is null, which fits none of the dialogs that GetStatKind knows,
        // so the building does not count as a workplace.
        var row = GetTableData();
        if (row is null)
            Lw.Warning("The building's table data cannot be loaded, TID: {0}", TID);
        return row?.Dialog;
    }

    /// <summary>A building is called by its skin.</summary>
    public override string GetName() => TypeID.GetItemName(GetSkinTID());

    public string GetLevelName() => $"{GetName()} Lv.{Level}";

    public string GetDesc() => TypeID.GetItemDesc(TID);

    /// <summary>The skin's picture for the current level; the building kind's own icon when there is none.</summary>
    public override string? GetIconName()
    {
        // Both parts must hold: a level row with an index of at least 1, and a skin row with at
        // least one icon. The list pattern rejects a null list as well as an empty one, so last
        // always exists further down. A building at level 0 has no level row and ends here too.
        if (
            GetLevelData() is not { SkinIconIndex: >= 1 and var shape }
            || GetSkinTableData()?.Icons is not [.., var last] icons
        )
        {
            Lw.Error("No skin icon for building {0} at level {1}.", TID, Level);
            return base.GetIconName();
        }

        // The index counts from 1 and the array from 0: with 5 icons, index 3 gives icons[2].
        if (shape <= icons.Length)
            return icons[shape - 1];

        // With 5 icons and index 6 the building keeps the skin's last picture, icons[4], instead
        // of reading past the end.
        Lw.Warning(
            "The index ({1}) is larger than the number of the building skin's icons ({0}).",
            icons.Length,
            shape
        );
        return last;
    }

    public bool CanProduct() => GetProducingLevel() is not null;

    /// <summary>
    /// A building that makes nothing yields the largest float, not 0, so ask CanProduct before
    /// showing or adding up this value.
    /// </summary>
    public float GetProductTime() => GetProducingLevel()?.ProductTime ?? float.MaxValue;

    public string? GetProductInfo() => GetProducingLevel() is { } level ? TypeID.GetItemName(level.ProductInfo) : null;

    public void UpdateProductItem(DateTime completeTime, int productTID, int productCount)
    {
        CompleteTime = completeTime;
        ProductTID = productTID;
        ProductCount = productCount;
    }

    /// <summary>
    /// True in the gap between the end of the upgrade time and the update of State, which the clock
    /// alone does not change.
    /// </summary>
    public bool IsWaitForCompleteUpgrade() => NonInteractive && LatestUpgradeFinishTime < Clock.UtcNow;

    /// <summary>Changes the skin on the client alone, for a preview.</summary>
    public void SetSkinNo(int number) => SkinNo = number;

    public void SetLocationIndex(MyStarContext caller, int index) => LocationIndex = index;

    /// <summary>Whether the building shows its red dot: something to collect, or a place for an idle worker.</summary>
    public bool CanActiveBadge()
    {
        // The state None rules the badge out unless IsFriendStar is set. The quests below are read
        // from player.MyStar in either case.
        var player = App.Player;
        if (State == BuildingContextState.None && !player.IsFriendStar)
            return false;

        return GetBuildingDialogType() switch
        {
            BuildingRules.kTavern => player.MyStar.GetAlienTarvernQuest().Any(quest => quest.CanComplete()),
            BuildingRules.kStation => player.MyStar.GetAvatarTarvernQuest().Any(quest => quest.CanComplete()),
            BuildingRules.kProducer => IsCompletedProduce,
            _ => IsAssignBuilding() && HasPlaceForIdleWorker(player),
        };
    }

    /// <summary>
    /// Either kind of place is enough. With 2 open slots both taken, the badge still shows if the
    /// avatar place is empty and some friend has no building; with 1 of the 2 taken, one unassigned
    /// creature suffices.
    /// </summary>
    bool HasPlaceForIdleWorker(PlayerData player) =>
        (IsEmptyAssignAliens && player.AlienMap.Values.Any(alien => !alien.IsAssignedBuilding()))
        || (
            !IsAssignAvatar && player.FriendAvatarList.Exists(friend => string.IsNullOrEmpty(friend.AssigedBuildingUid))
        );

    /// <summary>
    /// Level 0, a missing row and a row without a ProductID all become null here, so CanProduct,
    /// GetProductTime and GetProductInfo agree on what a producer is.
    /// </summary>
    BuildingLevelData? GetProducingLevel() => GetLevelData() is { ProductID: not null } level ? level : null;
}
