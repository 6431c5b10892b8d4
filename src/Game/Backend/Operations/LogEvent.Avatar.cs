/*
 * Wraps the events that draw, put on and take off costume parts. A draw runs under the busy
 * indicator, and its answer passes through ReadPartsGacha, which also reports spending to
 * analytics. Equipping and unequipping hold no indicator and only turn the answer into a typed
 * response. Draw results are read from the answer's Result, the other two from its top level.
 */
namespace Velquin.Game;

// Drawing and wearing the avatar's costume parts.
public static partial class LogEvent
{
    /// <summary>The only wrapper that holds the busy indicator itself; the hold is gone before the promise settles.</summary>
    public static IPromise<ReqPartsGachaResponse> ReqPartsGacha(int count, int boutiqueNumber) =>
        NetWait.During(GSManagement.Instance, () =>
            Event("ReqPartsGachaV2")
                .SetEventAttribute("Count", count)
                .SetEventAttribute("BoutiqueNumber", boutiqueNumber)
                .Ask(ReadPartsGacha)
        );

    /// <summary>
    /// Parts are addressed by kind and TID, while ReqUnequipAt sends the kind alone and learns from
    /// the answer which part came off.
    /// </summary>
    public static IPromise<ReqPartsEquipResponse> ReqPartsEquip(int partsKind, int partsTid) =>
        Event("ReqPartsEquip")
            .SetEventAttribute("PartsKind", partsKind)
            .SetEventAttribute("PartsTid", partsTid)
            .Ask(data => new ReqPartsEquipResponse(data));

    public static IPromise<ReqUnequipAtResponse> ReqUnequipAt(int partsKind) =>
        Event("ReqUnequipAt").SetEventAttribute("PartsKind", partsKind).Ask(data => new ReqUnequipAtResponse(data));

    /// <summary>
    /// Runs as the reader given to Ask, so the analytics events are sent while the answer is being
    /// turned into a response, not by the screen that asked.
    /// </summary>
    static ReqPartsGachaResponse ReadPartsGacha(ScriptData data)
    {
        var response = new ReqPartsGachaResponse(data);
        // Price and boutique number are not kept in the response; they are read here for analytics
        // alone.
        var price = data.Result.Int("Price");
        var boutique = data.Result.Int("BoutiqueNumber");
        // Draws paid in another way report nothing. One for 300 RP at boutique 2 reports progress
        // with 300, and a sink of 300 RP under Boutique_2.
        if (response.BuyType == BoutiqueBuyType.Rp)
        {
            PlatformServices.Analytics.NewProgressionEvent(ProgressionStatus.Complete, "Rp_Gacha", price);
            PlatformServices.Analytics.NewResourceEvent(
                ResourceFlow.Sink,
                "RP",
                price,
                "Parts_Gacha",
                $"Boutique_{boutique}"
            );
        }
        return response;
    }

    public sealed class ReqPartsGachaResponse(ScriptData data) : CurrencyResponse(data)
    {
        public AvatarPartsContext[] Results { get; } = data.Result.Record<AvatarPartsContext[]>("PartsData");
        public int RemainTicketCount { get; } = data.Result.Int("RemainTicketCount");

        /// <summary>
        /// The cast does not check the number: a value unknown to the enum is kept as it is, and
        /// ReadPartsGacha then treats it as not paid in RP.
        /// </summary>
        public BoutiqueBuyType BuyType { get; } = (BoutiqueBuyType)data.Result.Int("BuyType");

        /// <summary>Draws paid in research points today.</summary>
        public int BuyRpCount { get; } = data.Result.Int("BuyRpCount");
    }

    public sealed class ReqPartsEquipResponse(ScriptData data)
    {
        /// <summary>
        /// Read from the answer itself and not from data.Result, unlike the draw's members; the two
        /// levels must not be mixed up.
        /// </summary>
        public int PartsKind { get; } = data.Int("PartsKind");
        public int PartsTid { get; } = data.Int("PartsTid");
    }

    public sealed class ReqUnequipAtResponse(ScriptData data)
    {
        public int PartsKind { get; } = data.Int("PartsKind");

        /// <summary>The part taken off.</summary>
        public int PartsTid { get; } = data.Int("PartsTid");
    }
}
