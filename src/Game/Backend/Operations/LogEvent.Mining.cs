/*
 * Sends the requests of the mining game: counting and resetting fever candies, opening treasure,
 * hiring miners, shortening assembly, and paying to move on. Each method sends one event and
 * returns a promise of its typed response. The calls that can cost or pay currency answer with a
 * CurrencyResponse; the candy and treasure calls do not.
 */
namespace Velquin.Game;

// Fever candies, treasure, miners, and moving on to the next planet or galaxy.
public static partial class LogEvent
{
    public static IPromise<ReqAddFeverCandyCountResponse> ReqAddFeverCandyCount() =>
        Event("ReqAddFeverCandyCount").Ask(data => new ReqAddFeverCandyCountResponse(data));

    public static IPromise<ReqResetFeverCandyResponse> ReqResetFeverCandy(bool isPerfect) =>
        Event("ReqResetFeverCandy")
            .SetEventAttribute("IsPerfect", isPerfect)
            .Ask(data => new ReqResetFeverCandyResponse(data));

    /// <summary>
    /// The attribute is PlanetTID here but PlanetTid in ReqAddEscapeRp, so copy the spelling of the
    /// event at hand when changing either.
    /// </summary>
    public static IPromise<ReqOpenTreasureRandomBoxResponse> ReqOpenTreasureRandomBox(int spotTID, int planetTID) =>
        Event("ReqOpenTreasureRandomBox")
            .SetEventAttribute("SpotTID", spotTID)
            .SetEventAttribute("PlanetTID", planetTID)
            .Ask(data => new ReqOpenTreasureRandomBoxResponse(data));

    public static IPromise<ReqHireMinerResponse> ReqHireMiner(bool useCash) =>
        Event("ReqHireMiner").SetEventAttribute("UseCash", useCash).Ask(data => new ReqHireMinerResponse(data));

    /// <summary>Pays to end an assembly step that would finish at the given epoch milliseconds.</summary>
    public static IPromise<ReqBuyAssemblyTimeResponse> ReqBuyAssemblyTime(long finishTime, int cashPrice) =>
        Event("ReqBuyAssemblyTime")
            .SetEventAttribute("FinishTime", finishTime)
            .SetEventAttribute("CashPrice", cashPrice)
            .Ask(data => new ReqBuyAssemblyTimeResponse(data));

    /// <summary>
    /// The caller supplies the research total and the choice to pay with cash; neither is checked
    /// here before sending.
    /// </summary>
    public static IPromise<ReqClearGalaxyResponse> ReqClearGalaxy(int galaxyTid, long totalRp, bool useCash) =>
        Event("ReqClearGalaxy")
            .SetEventAttribute("GalaxyTid", galaxyTid)
            .SetEventAttribute("TotalRp", totalRp)
            .SetEventAttribute("UseCash", useCash)
            .Ask(data => new ReqClearGalaxyResponse(data));

    public static IPromise<ReqAddEscapeRpResponse> ReqAddEscapeRp(int galaxyTid, int planetTid) =>
        Event("ReqAddEscapeRp")
            .SetEventAttribute("GalaxyTid", galaxyTid)
            .SetEventAttribute("PlanetTid", planetTid)
            .Ask(data => new ReqAddEscapeRpResponse(data));

    /// <summary>
    /// Count is read from the root of the answer, not from Result as in the treasure response, and
    /// the same goes for ReqResetFeverCandyResponse.
    /// </summary>
    public sealed class ReqAddFeverCandyCountResponse(ScriptData data)
    {
        public int CandyCount { get; } = data.Int("Count");
    }

    public sealed class ReqResetFeverCandyResponse(ScriptData data)
    {
        public int CandyCount { get; } = data.Int("Count");
    }

    /// <summary>
    /// ItemTID and PickCount tell what was found, while Item holds the total afterwards. With 5
    /// held and 2 found, PickCount is 2 and Item counts 7, so store Item and do not add PickCount
    /// to it.
    /// </summary>
    public sealed class ReqOpenTreasureRandomBoxResponse(ScriptData data)
    {
        public int ItemTID { get; } = data.Result.Int("TID");
        public int PickCount { get; } = data.Result.Int("Count");

        /// <summary>The item found, with its new total.</summary>
        public CountableItem Item { get; } = data.Result.Record<CountableItem>("Item");
    }

    /// <summary>
    /// UseCash is taken from the answer, so code that handles it need not remember what was asked
    /// for.
    /// </summary>
    public sealed class ReqHireMinerResponse(ScriptData data) : CurrencyResponse(data)
    {
        public bool UseCash { get; } = data.Result.Flag("UseCash");
    }

    /// <summary>
    /// Adds nothing to its base: the balances are all that the caller gets back, as with
    /// ReqClearGalaxyResponse.
    /// </summary>
    public sealed class ReqBuyAssemblyTimeResponse(ScriptData data) : CurrencyResponse(data);

    public sealed class ReqClearGalaxyResponse(ScriptData data) : CurrencyResponse(data);

    public sealed class ReqAddEscapeRpResponse(ScriptData data) : CurrencyResponse(data)
    {
        /// <summary>
        /// Null when the answer has no Rp, which callers must keep apart from a real 0.
        /// </summary>
        public int? Rp { get; } = data.Result.OptionalInt("Rp");
    }
}
