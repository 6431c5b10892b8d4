/*
 * Lists and opens the player's mail, and shows and claims the login bonus. Each method sends one
 * event, and the two that hand something out answer with a CurrencyResponse. They report the gain
 * in different ways, so the caller must not treat both alike.
 */
namespace Velquin.Game;

// The post box and the login bonus.
public static partial class LogEvent
{
    public static IPromise<ReqMailListResponse> ReqMailList() =>
        Event("ReqMailList").Ask(data => new ReqMailListResponse(data));

    public static IPromise<ReqOpenMailResponse> ReqOpenMail(string mailId) =>
        Event("ReqOpenMail").SetEventAttribute("MailId", mailId).Ask(data => new ReqOpenMailResponse(data));

    public static IPromise<ReqLoginBonusInfoResponse> ReqLoginBonusInfo() =>
        Event("ReqLoginBonusInfo").Ask(data => new ReqLoginBonusInfoResponse(data));

    public static IPromise<ReqGetLoginBonusRewardResponse> ReqGetLoginBonusReward() =>
        Event("ReqGetLoginBonusReward").Ask(data => new ReqGetLoginBonusRewardResponse(data));

    public sealed class ReqMailListResponse(ScriptData data)
    {
        public List<GSMailInfo> MailList { get; } = data.Result.List<GSMailInfo>("Mails");
    }

    /// <summary>
    /// With 5 of an item held, a bundle of 3 means 8 afterwards. TotalCount of a claimed login
    /// bonus would already say 8 and must replace the old count.
    /// </summary>
    public sealed class ReqOpenMailResponse(ScriptData data) : CurrencyResponse(data)
    {
        /// <summary>An amount to add, not a new total.</summary>
        public BundleItem AddBundleItem { get; } = data.Result.Record<BundleItem>("Bundle");
    }

    public sealed class ReqLoginBonusInfoResponse(ScriptData data)
    {
        public GSLoginBonus LoginBonusInfo { get; } = data.Record<GSLoginBonus>("Result");
    }

    /// <summary>
    /// The bonus record is the whole Result object, and TotalCount is one more key in that same
    /// object.
    /// </summary>
    public sealed class ReqGetLoginBonusRewardResponse(ScriptData data) : CurrencyResponse(data)
    {
        public GSLoginBonus LoginBonusInfo { get; } = data.Record<GSLoginBonus>("Result");

        /// <summary>The new total of the claimed item.</summary>
        public int? TotalCount { get; } = data.Result.Int("TotalCount");
    }
}
