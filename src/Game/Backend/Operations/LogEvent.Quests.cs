/*
 * Runs timed quests through their three steps: fetching an offer, starting a quest with helpers,
 * and completing it for its rewards. Before the start a quest is known by its Tid from the offer;
 * afterwards by the Uid of its TavernQuestContext, which the completing calls need. Taverns and
 * stations have separate events, because one sends creatures and the other friends' avatars, but
 * both kinds of answer use TavernQuestContext and BundleItem.
 */
namespace Velquin.Game;

// The timed quests of taverns (for creatures) and stations (for friends' avatars).
public static partial class LogEvent
{
    /// <summary>Buy type 0 is the day's free offer, 1 a new one for a ticket, 2 a new one for cookies.</summary>
    public static IPromise<ReqTavernQuestListResponse> ReqTavernQuestList(string buildingUid, int buyType) =>
        Event("ReqTavernQuestList_V2")
            .SetEventAttribute("BuildingUid", buildingUid)
            .SetEventAttribute("BuyType", buyType)
            .Ask(data => new ReqTavernQuestListResponse(data));

    /// <summary>
    /// Creatures are sent by UID alone, while ReqStartAvatarQuest sends whole avatar records.
    /// </summary>
    public static IPromise<ReqStartQuestResponse> ReqStartQuest(int questTid, string[] selectedAlienUids) =>
        Event("ReqStartQuest_V2")
            .SetEventAttribute("TavernQuestTid", questTid)
            .SetEventAttribute("SelectedAlienUids", selectedAlienUids)
            .Ask(data => new ReqStartQuestResponse(data));

    /// <summary>The price is 0 for a quest that has run its time.</summary>
    public static IPromise<ReqCompleteQuestResponse> ReqCompleteQuest(TavernQuestContext context, int cashPrice) =>
        Event("ReqCompleteQuest")
            .SetEventAttribute("TavernQuestUid", context.UID)
            .SetEventAttribute("CashPrice", cashPrice)
            .Ask(data => new ReqCompleteQuestResponse(data));

    /// <summary>
    /// The building goes out as BuildingUID here but as BuildingUid when the quest is completed.
    /// Keep each event's own spelling.
    /// </summary>
    public static IPromise<ReqStartAvatarQuestResponse> ReqStartAvatarQuest(
        string buildingUid,
        int questTid,
        GSFriendAvatar[] selected
    ) =>
        Event("ReqStartAvatarQuest_V2")
            .SetEventAttribute("BuildingUID", buildingUid)
            .SetEventAttribute("TavernQuestTid", questTid)
            .SetEventAttribute("SelectedFriendAvatars", GSDataEx.FromList(selected))
            .Ask(data => new ReqStartAvatarQuestResponse(data));

    /// <summary>
    /// Needs the building as well as the quest, where ReqCompleteQuest gets by with the quest's
    /// UID.
    /// </summary>
    public static IPromise<ReqCompleteAvatarQuestResponse> ReqCompleteAvatarQuest(
        string buildingUid,
        string tavernQuestUid,
        int cashPrice
    ) =>
        Event("ReqCompleteAvatarQuest")
            .SetEventAttribute("BuildingUid", buildingUid)
            .SetEventAttribute("TavernQuestUid", tavernQuestUid)
            .SetEventAttribute("CashPrice", cashPrice)
            .Ask(data => new ReqCompleteAvatarQuestResponse(data));

    /// <summary>
    /// Ids without a row give null from Find, and OfType drops them. If the server sends 3, 4 and 9
    /// and there is no row for 4, DataList has two entries, so its positions need not match those
    /// in the server's list.
    /// </summary>
    public sealed class ReqTavernQuestListResponse(ScriptData data) : CurrencyResponse(data)
    {
        public int TicketCount { get; } = data.Result.Int("TicketCount");
        public int TicketTid { get; } = data.Result.Int("TicketTid");
        public int BuyType { get; } = data.Result.Int("BuyType");

        /// <summary>The offered quests, without those that this version has no row for.</summary>
        public List<TavernQuestData> DataList { get; } =
        [.. data.Result.List<int>("TidList").Select(DataService.Find<TavernQuestData>).OfType<TavernQuestData>()];
    }

    /// <summary>
    /// QuestTidList holds bare ids and is not filtered as DataList is, so it may name quests
    /// without a row; look each one up with care for null.
    /// </summary>
    public sealed class ReqStartQuestResponse(ScriptData data)
    {
        public TavernQuestContext Context { get; } = data.Result.Record<TavernQuestContext>("TavernQuestContext");
        public List<AlienContext> AssinedAliens { get; } = data.Result.List<AlienContext>("AssinedAliens");

        /// <summary>What is left of the day's offer.</summary>
        public List<int> QuestTidList { get; } = data.Result.List<int>("TavernQuestList");
    }

    /// <summary>
    /// Also returns the station's record, which the tavern's start response does not. Take the
    /// building, the quest and the avatars from the same answer so that they agree with each other.
    /// </summary>
    public sealed class ReqStartAvatarQuestResponse(ScriptData data)
    {
        public BuildingContext Building { get; } = data.Result.Record<BuildingContext>("BuildingContext");
        public TavernQuestContext TavernQuest { get; } = data.Result.Record<TavernQuestContext>("TavernQuestContext");
        public List<GSFriendAvatar> AssignedAvatars { get; } = data.Result.List<GSFriendAvatar>("AssignedAvatars");

        /// <summary>What is left of the day's offer.</summary>
        public List<int> QuestTidList { get; } = data.Result.List<int>("TavernQuestList");
    }

    /// <summary>
    /// ReleasedAliens are the creatures' records after the quest, to be put in place of the ones
    /// held. The rewards lie one level deeper, in Items under Rewards, and are amounts: 3 held and
    /// a reward of 2 make 5.
    /// </summary>
    public sealed class ReqCompleteQuestResponse(ScriptData data) : CurrencyResponse(data)
    {
        public TavernQuestContext Context { get; } = data.Result.Record<TavernQuestContext>("TavernQuestContext");
        public List<AlienContext> ReleasedAliens { get; } = data.Result.List<AlienContext>("ReleasedAliens");

        /// <summary>Amounts to add, not new totals.</summary>
        public List<BundleItem> Rewards { get; } = data.Result.Child("Rewards").List<BundleItem>("Items");
    }

    /// <summary>
    /// Carries the station's record but no list of avatars, unlike the tavern's response with its
    /// ReleasedAliens. Code shared between the two kinds of quest must allow for that.
    /// </summary>
    public sealed class ReqCompleteAvatarQuestResponse(ScriptData data) : CurrencyResponse(data)
    {
        public BuildingContext Building { get; } = data.Result.Record<BuildingContext>("BuildingContext");
        public TavernQuestContext TavernQuest { get; } = data.Result.Record<TavernQuestContext>("TavernQuestContext");

        /// <summary>Amounts to add, not new totals.</summary>
        public List<BundleItem> Rewards { get; } = data.Result.Child("Rewards").List<BundleItem>("Items");
    }
}
