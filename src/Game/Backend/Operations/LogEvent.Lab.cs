/*
 * Starts and completes research in numbered slots, and pays to skip the wait or to fill up missing
 * materials. The slot travels as Index in the three research events, whatever the parameter is
 * called. Starting and completing answer with the lab item's new record, while the two purchases
 * answer with a CurrencyResponse.
 */
namespace Velquin.Game;

// Spaceship research, and buying the time or materials that it lacks.
public static partial class LogEvent
{
    public static IPromise<ReqStartResearchResponse> ReqStartResearch(int index) =>
        Event("ReqStartResearch").SetEventAttribute("Index", index).Ask(data => new ReqStartResearchResponse(data));

    public static IPromise<ReqResearchCompleteResponse> ReqResearchComplete(int slotIndex) =>
        Event("ReqResearchComplete")
            .SetEventAttribute("Index", slotIndex)
            .Ask(data => new ReqResearchCompleteResponse(data));

    /// <summary>
    /// The caller works out the cash price and sends it along; nothing here checks it against the
    /// time left.
    /// </summary>
    public static IPromise<ReqBuyResearchTimeResponse> ReqBuyResearchTime(int slotIndex, int cash) =>
        Event("ReqBuyResearchTime")
            .SetEventAttribute("Index", slotIndex)
            .SetEventAttribute("Cash", cash)
            .Ask(data => new ReqBuyResearchTimeResponse(data));

    /// <summary>
    /// Copies just TID and Count into a new object per item, so other members of CountableItem stay
    /// out of the request. Renaming either property would rename the field as well.
    /// </summary>
    public static IPromise<ReqBuyInventoryItemResponse> ReqBuyInventoryItem(IEnumerable<CountableItem> items) =>
        Event("ReqBuyInventoryItem")
            .SetEventAttribute("Items", GSDataEx.FromList(items.Select(item => new { item.TID, item.Count })))
            .Ask(data => new ReqBuyInventoryItemResponse(data));

    /// <summary>
    /// A material without a Count is taken as having 0 left: an entry with only TID 7 becomes item
    /// 7 with count 0. The counts replace the old ones and are not to be subtracted.
    /// </summary>
    public sealed class ReqStartResearchResponse(ScriptData data)
    {
        public SpaceLabContext Context { get; } = data.Result.Record<SpaceLabContext>("LabItem");

        /// <summary>The materials used, with the counts that are left.</summary>
        public CountableItem[] ConsumeItems { get; } =
        [
            .. data
                .Result.Children("ConsumeItems")
                .Select(item => new CountableItem(item.OptionalInt("TID") ?? 0, item.OptionalInt("Count") ?? 0)),
        ];
    }

    /// <summary>
    /// One answer carries the lab item, the slots, both ability lists and the ship, so the caller
    /// can update them together and they stay in step.
    /// </summary>
    public sealed class ReqResearchCompleteResponse(ScriptData data)
    {
        public SpaceLabContext LabItem { get; } = data.Result.Record<SpaceLabContext>("LabItem");
        public int SlotCount { get; } = data.Result.Int("SlotCount");
        public bool IsAddedSlot { get; } = data.Result.Flag("IsAddedSlot");
        public List<AbilityKind> SpaceshipAbilities { get; } = data.Result.List<AbilityKind>("SpaceshipAbilities");
        public List<AbilityKind> SpaceshipSetAbilities { get; } =
            data.Result.List<AbilityKind>("SpaceshipSetAbilities");
        public SpaceshipContext Spaceship { get; } = data.Result.Record<SpaceshipContext>("Spaceship");
    }

    /// <summary>
    /// CompleteTime is not in the answer. It is set once, when the response is built, and does not
    /// move on with later reads.
    /// </summary>
    public sealed class ReqBuyResearchTimeResponse(ScriptData data) : CurrencyResponse(data)
    {
        /// <summary>By the player's own clock, so that the research shows as complete at once.</summary>
        public DateTime CompleteTime { get; } = Clock.UtcNow;
    }

    public sealed class ReqBuyInventoryItemResponse(ScriptData data) : CurrencyResponse(data)
    {
        /// <summary>Items with their new totals.</summary>
        public CountableItem[] Items { get; } =
        [.. data.Result.Children("Items").Select(item => new CountableItem(item.Int("TID"), item.Int("Count")))];
    }
}
