/*
 * Wraps the events in a building's life: placing, upgrading, moving, skins and collecting
 * products. Each wrapper names its event, sets its attributes and gives Ask a reader for the
 * answer; all but ReqSwapLocation build a typed response. Responses that derive from
 * CurrencyResponse hand it the same answer, and the others carry no currency. An upgrade goes
 * through ReqStartUpgrade and ReqCompleteUpgrade, with ReqFinishUpgradeTimeNow to cut the wait for
 * cash. Nothing here changes the game's own state, which is left to the callers.
 */
namespace Velquin.Game;

// Placing, upgrading, moving and dressing buildings, and collecting what they produce.
public static partial class LogEvent
{
    /// <summary>
    /// The only request here that sends no UID: the building is described by type and place, and
    /// the new BuildingContext comes back in the answer.
    /// </summary>
    public static IPromise<ReqAddBuildingResponse> ReqAddBuilding(int tid, int region, int placeIndex) =>
        Event("ReqAddBuilding")
            .SetEventAttribute("TID", tid)
            .SetEventAttribute("Region", region)
            .SetEventAttribute("PlaceIndex", placeIndex)
            .Ask(data => new ReqAddBuildingResponse(data));

    public static IPromise<ReqStartUpgradeResponse> ReqStartUpgrade(string buildingUID) =>
        Event("ReqStartUpgrade").SetEventAttribute("UID", buildingUID).Ask(data => new ReqStartUpgradeResponse(data));

    /// <summary>
    /// Sends the price along with the building. The answer brings a finish time and no
    /// BuildingContext, so a caller has to update the building it already holds.
    /// </summary>
    public static IPromise<ReqFinishUpgradeTimeNowResponse> ReqFinishUpgradeTimeNow(
        string buildingUID,
        int cashPrice
    ) =>
        Event("ReqFinishUpgradeTimeNow")
            .SetEventAttribute("UID", buildingUID)
            .SetEventAttribute("CashPrice", cashPrice)
            .Ask(data => new ReqFinishUpgradeTimeNowResponse(data));

    public static IPromise<ReqCompleteUpgradeResponse> ReqCompleteUpgrade(string buildingUID) =>
        Event("ReqCompleteUpgrade")
            .SetEventAttribute("UID", buildingUID)
            .Ask(data => new ReqCompleteUpgradeResponse(data));

    /// <summary>
    /// The reader returns the answer unchanged, and the plain IPromise hides it, so a caller learns
    /// only whether the move succeeded and must apply the new location from its own arguments.
    /// </summary>
    public static IPromise ReqSwapLocation(string buildingUid, int prevLocation, int postLocation) =>
        Event("ReqSwapLocation")
            .SetEventAttribute("UID", buildingUid)
            .SetEventAttribute("PrevLocation", prevLocation)
            .SetEventAttribute("PostLocation", postLocation)
            .Ask(data => data);

    public static IPromise<ReqBuyBuildingSkinResponse> ReqBuyBuildingSkin(string buildingUid, int skinTid) =>
        Event("ReqBuyBuildingSkin")
            .SetEventAttribute("BuildingUid", buildingUid)
            .SetEventAttribute("SkinTid", skinTid)
            .Ask(data => new ReqBuyBuildingSkinResponse(data));

    /// <summary>
    /// The spelling Equipe is part of the event name that is sent, so correcting it in the string
    /// would ask for a different event.
    /// </summary>
    public static IPromise<ReqEquipeBuildingSkinResponse> ReqEquipeBuildingSkin(string buildingUid, int skinTid) =>
        Event("ReqEquipeBuildingSkin")
            .SetEventAttribute("BuildingUid", buildingUid)
            .SetEventAttribute("SkinTid", skinTid)
            .Ask(data => new ReqEquipeBuildingSkinResponse(data));

    public static IPromise<ReqGetBuildingProductResponse> ReqGetBuildingProduct(string buildingUID) =>
        Event("ReqGetBuildingProduct")
            .SetEventAttribute("UID", buildingUID)
            .Ask(data => new ReqGetBuildingProductResponse(data));

    /// <summary>
    /// Shared by placing a building and starting an upgrade, whose answers have the same shape: the
    /// building, what was used up and the items' totals. A member added here is read from both
    /// answers.
    /// </summary>
    public abstract class ConstructionResponse(ScriptData data) : CurrencyResponse(data)
    {
        public BuildingContext Context { get; } = data.Result.Record<BuildingContext>("BuildingContext");
        /// <summary>
        /// Lists what the construction used up, whereas UpdateItems holds totals. Set the totals
        /// from there and do not subtract these as well, or the cost would count twice.
        /// </summary>
        public List<BundleItem> ConsumedList { get; } = data.Result.List<BundleItem>("ConsumedList");

        /// <summary>Items with their new totals.</summary>
        public List<CountableItem> UpdateItems { get; } = data.Result.List<CountableItem>("UpdateItems");
    }

    public sealed class ReqAddBuildingResponse(ScriptData data) : ConstructionResponse(data);

    public sealed class ReqStartUpgradeResponse(ScriptData data) : ConstructionResponse(data);

    /// <summary>
    /// Derives from CurrencyResponse directly and not from ConstructionResponse, as its answer is
    /// read for neither a building nor items.
    /// </summary>
    public sealed class ReqFinishUpgradeTimeNowResponse(ScriptData data) : CurrencyResponse(data)
    {
        public DateTime LatestUpgradeFinishTime { get; } = data.Result.Time("LatestUpgradeFinishTime");
    }

    public sealed class ReqCompleteUpgradeResponse(ScriptData data)
    {
        public BuildingContext Context { get; } = data.Result.Record<BuildingContext>("BuildingContext");
        /// <summary>
        /// Ability is read only when HasAbility is set. Otherwise it is null, which callers must
        /// take as no ability and not as a default kind.
        /// </summary>
        public AbilityKind? Ability { get; } =
            data.Result.Flag("HasAbility") ? data.Result.Record<AbilityKind>("Ability") : null;
    }

    /// <summary>
    /// Buying carries currency, while ReqEquipeBuildingSkinResponse reads the same two members
    /// without it.
    /// </summary>
    public sealed class ReqBuyBuildingSkinResponse(ScriptData data) : CurrencyResponse(data)
    {
        public int SkinTid { get; } = data.Result.Int("SkinTid");
        public int SkinNo { get; } = data.Result.Int("SkinNo");
    }

    public sealed class ReqEquipeBuildingSkinResponse(ScriptData data)
    {
        public int SkinTid { get; } = data.Result.Int("SkinTid");
        public int SkinNo { get; } = data.Result.Int("SkinNo");
    }

    /// <summary>
    /// Describes two products: the one just collected, and the one in production with the time it
    /// is due.
    /// </summary>
    public sealed class ReqGetBuildingProductResponse(ScriptData data)
    {
        /// <summary>An amount to add, not a new total.</summary>
        public CountableItem Product { get; } = new(data.Result.Int("ItemTID"), data.Result.Int("ItemCount"));
        /// <summary>
        /// The answer's key is NextProductTime, although the property says Produce.
        /// </summary>
        public DateTime NextProduceTime { get; } = data.Result.Time("NextProductTime");
        /// <summary>
        /// Not collected yet, so it must not be added to the player's items. With ItemCount 5 and
        /// NextProductCount 8, the player gains 5 now.
        /// </summary>
        public CountableItem NextProduct { get; } =
            new(data.Result.Int("NextProductTID"), data.Result.Int("NextProductCount"));
    }
}
