/*
 * Sends the shop operations by event key and turns each answer into a typed response. A request
 * method attaches its arguments as attributes and hands Ask a reader that constructs the response,
 * so the fields are parsed once, when the answer arrives. Responses that derive from
 * CurrencyResponse also carry balance changes, which are read from beside "Result" and not from
 * inside it.
 */
namespace Velquin.Game;

// The vending machine, goods for cookies, and what an advert earns.
public static partial class LogEvent
{
    public static IPromise<ReqUseVendingMachineResponse> ReqUseVendingMachine() =>
        Event("ReqUseVendingMachine").Ask(data => new ReqUseVendingMachineResponse(data));

    public static IPromise<ReqVendingMachineLevelUpResponse> ReqVendingMachineLevelUp(bool useCash) =>
        Event("ReqVendingMachineLevelUp")
            .SetEventAttribute("UseCash", useCash)
            .Ask(data => new ReqVendingMachineLevelUpResponse(data));

    public static IPromise<ReqBuyCookieItemResponse> ReqBuyCookieItem(int tid) =>
        Event("ReqBuyCookieItem").SetEventAttribute("TID", tid).Ask(data => new ReqBuyCookieItemResponse(data));

    public static IPromise<ReqAdFreeCashResponse> ReqAdFreeCash() =>
        Event("ReqAdFreeCash").Ask(data => new ReqAdFreeCashResponse(data));

    /// <summary>Shortens a running timer after an advert.</summary>
    public static IPromise<ReqAdReduceTimeResponse> ReqAdReduceTime(int targetType, string? targetId) =>
        Event("ReqAdReduceTime")
            .SetEventAttribute("TargetType", targetType)
            .SetEventAttribute("TargetId", targetId)
            .Ask(data => new ReqAdReduceTimeResponse(data));

    /// <summary>
    /// The initializers run while Ask maps the answer, so a missing member throws
    /// InvalidDataException there and no half-filled response reaches the caller.
    /// </summary>
    public sealed class ReqUseVendingMachineResponse(ScriptData data)
    {
        public DateTime AvailableTime { get; } = data.Result.Time("AvailableTimeLong");
        public Int32x BonusRate { get; } = data.Result.Int("BonusRate");
    }

    /// <summary>
    /// The same data goes to the base, which leaves its list empty when "Currencies" is absent;
    /// "Items" has no such fallback and must be present.
    /// </summary>
    public sealed class ReqVendingMachineLevelUpResponse(ScriptData data) : CurrencyResponse(data)
    {
        public int Level { get; } = data.Result.Int("Level");
        public bool IsLevelUp { get; } = data.Result.Flag("IsLevelUp");
        public DateTime AvailableTime { get; } = data.Result.Time("AvailableTimeLong");

        /// <summary>Items with their new totals.</summary>
        public List<CountableItem> InventoryItems { get; } = data.Result.List<CountableItem>("Items");
    }

    public sealed class ReqBuyCookieItemResponse(ScriptData data) : CurrencyResponse(data)
    {
        /// <summary>Items with their new totals.</summary>
        public List<CountableItem> BalancedItem { get; } = data.Result.List<CountableItem>("Items");
    }

    public sealed class ReqAdFreeCashResponse(ScriptData data) : CurrencyResponse(data)
    {
        public bool IsRewarded { get; } = data.Result.Flag("IsRewarded");
        public int TodayRewardCount { get; } = data.Result.Int("TodayRewardCount");
        public int MaxCount { get; } = data.Result.Int("MaxCount");
    }

    public sealed class ReqAdReduceTimeResponse(ScriptData data)
    {
        /// <summary>
        /// Read as epoch milliseconds like the other times, although this key has no "Long" suffix.
        /// </summary>
        public DateTime CompleteTime { get; } = data.Result.Time("CompleteTime");
    }
}
