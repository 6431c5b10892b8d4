/*
 * Sends the player's creature requests to the server as named events and turns each answer into a
 * typed response. A method fills in the event's attributes and returns the promise from Ask, whose
 * converter builds the response; the property initializers there read the answer by key. No code
 * here stores the creature that comes back, so that is left to the caller.
 */
namespace Velquin.Game;

// Drawing, fusing and naming creatures.
public static partial class LogEvent
{
    /// <summary>
    /// The flag goes out as the number it is given, with no range check here.
    /// </summary>
    public static IPromise<ReqAlienGachaResponse> ReqAlienGacha(int isTutorial) =>
        Event("ReqAlienGacha").SetEventAttribute("IsTutorial", isTutorial).Ask(data => new ReqAlienGachaResponse(data));

    /// <summary>Fuses two creatures. Keep mode 1 or 2 keeps the look of that parent.</summary>
    public static IPromise<ReqAlienCombineResponse> ReqAlienCombine(AlienContext a1, AlienContext a2, int keepMode) =>
        Event("ReqAlienCombineV2")
            .SetEventAttribute("RecombineUID", "")
            .SetEventAttribute("ParentUID_1", a1.UID)
            .SetEventAttribute("ParentUID_2", a2.UID)
            .SetEventAttribute("KeepMode", keepMode)
            .Ask(data => new ReqAlienCombineResponse(data));

    /// <summary>Fuses the parents of a fused creature again, for cookies.</summary>
    public static IPromise<ReqAlienCombineResponse> ReqAlienRecombine(AlienContext context, int keepMode) =>
        Event("ReqAlienCombineV2")
            .SetEventAttribute("RecombineUID", context.UID)
            .SetEventAttribute("ParentUID_1", "")
            .SetEventAttribute("ParentUID_2", "")
            .SetEventAttribute("KeepMode", keepMode)
            .Ask(data => new ReqAlienCombineResponse(data));

    /// <summary>
    /// The name goes out unchecked and the server may store another one, so show ChangedName from
    /// the response, not the argument.
    /// </summary>
    public static IPromise<ReqChangeAlienNameResponse> ReqChangeAlienName(string uid, string name) =>
        Event("ReqChangeAlienName")
            .SetEventAttribute("UID", uid)
            .SetEventAttribute("Name", name)
            .Ask(data => new ReqChangeAlienNameResponse(data));

    /// <summary>
    /// The ticket's id is sent as TID but comes back as TicketTID.
    /// </summary>
    public static IPromise<ReqOpenAlienTicketResponse> ReqOpenAlienTicket(int ticketTID) =>
        Event("ReqOpenAlienTicket")
            .SetEventAttribute("TID", ticketTID)
            .Ask(data => new ReqOpenAlienTicketResponse(data));

    /// <summary>
    /// These initializers run before the CurrencyResponse constructor, so they must read from data
    /// and not rely on anything the base sets up.
    /// </summary>
    public sealed class ReqAlienGachaResponse(ScriptData data) : CurrencyResponse(data)
    {
        public int Price { get; } = data.Result.Int("Price");
        public AlienContext Context { get; } = data.Result.Record<AlienContext>("AlienContext");

        /// <summary>Draws bought today.</summary>
        public int BuyCount { get; } = data.Result.Int("BuyCount");
    }

    /// <summary>
    /// Serves both ReqAlienCombine and ReqAlienRecombine, which send the same event, so a change
    /// here must suit both answers.
    /// </summary>
    public sealed class ReqAlienCombineResponse(ScriptData data) : CurrencyResponse(data)
    {
        public AlienContext Context { get; } = data.Result.Record<AlienContext>("AlienContext");
    }

    public sealed class ReqChangeAlienNameResponse(ScriptData data)
    {
        public string? PreviousName { get; } = data.Result.Text("PreviousName");

        /// <summary>The name as the server stored it.</summary>
        public string? ChangedName { get; } = data.Result.Text("ChangedName");
    }

    /// <summary>
    /// Has no CurrencyResponse base, unlike a draw: the caller gets the creature and the ticket's
    /// numbers, but no balances.
    /// </summary>
    public sealed class ReqOpenAlienTicketResponse(ScriptData data)
    {
        public AlienContext Context { get; } = data.Result.Record<AlienContext>("AlienContext");
        public int TicketTID { get; } = data.Result.Int("TicketTID");
        public int TicketCount { get; } = data.Result.Int("TicketCount");
    }
}
