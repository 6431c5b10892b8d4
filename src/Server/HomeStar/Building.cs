/*
 * Holds the state of one building of a player: its place, construction, skins, workers and
 * product. What the tables say about it is looked up through TID when asked for, so a change in
 * the tables needs no change here. The class checks little itself: Buildings and Assignments keep
 * level, state, slots and times in step, and call Require where a building must serve a certain
 * purpose.
 */
namespace Velquin.Server;

sealed class Building
{
    public sealed record WorkerSlot(string UID)
    {
        [JsonProperty("CoolTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
        public DateTime? CoolTime { get; init; }
    }

    public const string kFreeSlot = "0";
    public const int kSlotCount = 4;

    public int TID { get; init; }
    public string UID { get; init; } = "";
    public int Region => TypeID.GetRegionFromBuildingTID(TID);
    public int Type => TypeID.GetTypeFromBuildingTID(TID);
    public int LocationIndex { get; set; }

    /// <summary>0 until the first construction is completed.</summary>
    public int Level { get; set; }
    public BuildingContextState State { get; set; }

    [JsonProperty("LatestUpgradeStartTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime LatestUpgradeStartTime { get; set; }

    [JsonProperty("LatestUpgradeFinishTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime LatestUpgradeFinishTime { get; set; }

    public int SkinNo { get; set; } = 1;
    public List<int> OwningSkinNoList { get; init; } = [1];

    /// <summary>
    /// The array has kSlotCount entries at any level; the level decides how many may be filled. The
    /// entries begin as one shared record, which works because a slot is replaced and not altered.
    /// </summary>
    public WorkerSlot[] WorkingAliens { get; init; } = [.. Enumerable.Repeat(new WorkerSlot(kFreeSlot), kSlotCount)];
    public FriendAvatar? FriendAvatar { get; set; }
    public List<FriendAvatar> QuestRunnerFriendAvatars { get; init; } = [];

    public int ProductTID { get; set; }
    public int ProductCount { get; set; }

    /// <summary>
    /// Null while no product has been started, which CollectProduct refuses.
    /// </summary>
    [JsonProperty("CompleteTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? ProductTime { get; set; }

    public BuildingData GetRow(TableSet tables) => tables.Get<BuildingData>(TID);

    public BuildingLevelData GetLevelRow(TableSet tables, int level) =>
        tables.Get<BuildingLevelData>(TypeID.MakeBuildingLevelTID(TID, level));

    /// <summary>
    /// Null at level 0, for which no level row is looked up. The var pattern matches any row and
    /// only gives it a name.
    /// </summary>
    public Ability? GetLevelAbility(TableSet tables) =>
        Level > 0 && GetLevelRow(tables, Level) is var row ? Ability.Of(row.AbilityKind, row.AbilityParam) : null;

    /// <summary>
    /// Slots are numbered before the free ones are dropped, so workers in slots 0 and 2 come out as
    /// 0 and 2, not 0 and 1.
    /// </summary>
    public IEnumerable<(int Slot, Creature Creature)> GetWorkers(Player player) =>
        from entry in WorkingAliens.Index()
        where entry.Item.UID != kFreeSlot
        select (entry.Index, player.GetCreature(entry.Item.UID));

    /// <summary>Refuses unless the building stands and opens one of these dialogs, which is what tells its purpose.</summary>
    public Building Require(TableSet tables, params string[] dialogs)
    {
        Refusal.Unless(dialogs.Contains(GetRow(tables).Dialog), ErrorCode.NotAllowed);
        Refusal.Unless(Level > 0, ErrorCode.NotReady);
        return this;
    }
}
