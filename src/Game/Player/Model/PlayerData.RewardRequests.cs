/*
 * Sends reward requests through LogEvent and copies each answer into the player before the
 * caller's own continuation sees the result. The login bonus and mail steps sort a reward by its
 * TID: currencies go to the balance, other goods to Inventory. Mail lists are cached behind a
 * TimeTable entry, so a repeated request may be answered without the server. Failures of the sent
 * requests pass through ShowingErrors.
 */
namespace Velquin.Game;

// Server operations that hand out goods: the login bonus, mail, the black hole and fever candies.
public sealed partial class PlayerData
{
    /// <summary>
    /// Names the TimeTable entry that CacheMailList starts and ReqMailList tests; while it is
    /// alive, MailList is served as it stands.
    /// </summary>
    const string kMailListFreshKey = "REFRESH_MAILLIST";

    public IPromise<GSLoginBonus> ReqLoginBonusInfo() =>
        IsLoggedIn
            ? LogEvent.ReqLoginBonusInfo().Map(response => LoginBonus = response.LoginBonusInfo).ShowingErrors()
            : NotLoggedOn();

    public IPromise<GSLoginBonus> ReqLoginBonusReward() =>
        IsLoggedIn ? LogEvent.ReqGetLoginBonusReward().Map(ReceiveLoginBonus).ShowingErrors() : NotLoggedOn();

    /// <summary>Asks the server at most once a minute; in between it answers with the list it holds.</summary>
    public IPromise<List<GSMailInfo>> ReqMailList() =>
        TimeTable.IsAlive(kMailListFreshKey)
            ? Promise<List<GSMailInfo>>.Resolved(MailList)
            : LogEvent.ReqMailList().Map(response => CacheMailList(response.MailList)).ShowingErrors();

    /// <summary>Collects a mail's item. The mail stays in <see cref="MailList"/>.</summary>
    public IPromise<BundleItem> ReqOpenMail(string mailId) =>
        LogEvent.ReqOpenMail(mailId).Map(ReceiveMailItem).ShowingErrors();

    /// <summary>Resolves with whether the level rose; the price is paid either way.</summary>
    public IPromise<bool> ReqSuperVendingMachineLevelUp(bool useCash) =>
        LogEvent
            .ReqVendingMachineLevelUp(useCash)
            .Map(response =>
            {
                SetCurrencyBalance(response);
                // These items carry totals, so each replaces the held count instead of being added
                // to it.
                Inventory.UpdateItemsCount(response.InventoryItems);
                SuperVendingMachineAvailableTime = response.AvailableTime;
                SuperVendingMachineLevel = response.Level;
                return response.IsLevelUp;
            })
            .ShowingErrors();

    public IPromise ReqUseVendingMachine() =>
        LogEvent
            .ReqUseVendingMachine()
            .Then(response =>
            {
                SuperVendingMachineAvailableTime = response.AvailableTime;
                SuperVendingMachineBonusRate = response.BonusRate;
            })
            .ShowingErrors();

    public IPromise<int> ReqAddFeverCandyCount() =>
        LogEvent
            .ReqAddFeverCandyCount()
            .Map(response =>
            {
                FeverCandyCount = response.CandyCount;
                Lw.Debug("FeverCandyCount : {0}.", FeverCandyCount);
                // Sent after the count is stored, so that listeners who read FeverCandyCount get
                // the new value.
                SendEvent(EventID.CANDY_COUNT_CHANGED);
                return response.CandyCount;
            })
            .ShowingErrors();

    public IPromise<int> ReqResetFeverCandy(bool isPerfect) =>
        LogEvent
            .ReqResetFeverCandy(isPerfect)
            .Map(response =>
            {
                FeverCandyCount = response.CandyCount;
                LocalSaveSnapshot();
                return response.CandyCount;
            })
            .ShowingErrors();

    /// <summary>
    /// Gives a rejected promise instead of throwing, so callers handle this case like a failed
    /// request. It does not go through ShowingErrors.
    /// </summary>
    static IPromise<GSLoginBonus> NotLoggedOn() =>
        Promise<GSLoginBonus>.Rejected(new InvalidOperationException("Not Logged On"));

    /// <summary>
    /// RP and cash are taken over as balances from the response. Any other bonus is an item whose
    /// TotalCount replaces the held count: with 5 held and a total of 8, Inventory stores 8 and
    /// announces a change of 3.
    /// </summary>
    GSLoginBonus ReceiveLoginBonus(LogEvent.ReqGetLoginBonusRewardResponse response)
    {
        var bonus = response.LoginBonusInfo;
        if (bonus.ItemTID is TypeID.RP or TypeID.Cash)
            SetCurrencyBalance(response);
        else
            Inventory.UpdateItemCount(new CountableItem(bonus.ItemTID, response.TotalCount.GetValueOrDefault()));
        return bonus;
    }

    /// <summary>
    /// Runs only on a successful answer, so a failed request starts no waiting time and the next
    /// call asks the server again. It returns the list that SetMailList built, the same one that
    /// later cached answers give.
    /// </summary>
    List<GSMailInfo> CacheMailList(IEnumerable<GSMailInfo> mails)
    {
        SetMailList(mails);
        TimeTable.SetTTL(kMailListFreshKey, Clock.UtcNow.AddMinutes(1));
        return MailList;
    }

    /// <summary>
    /// Unlike the login bonus, a mail's ordinary item arrives as an amount, not a total: with 5
    /// held, a mail of 3 leaves 8. Game money is also handed over as an amount, while cash, RP and
    /// medals are set from the balance in the response.
    /// </summary>
    BundleItem ReceiveMailItem(LogEvent.ReqOpenMailResponse response)
    {
        var item = response.AddBundleItem;
        switch (item.ItemTid)
        {
            case TypeID.GameMoney:
                ReceiveGameMoney(item.ItemCount);
                break;
            case TypeID.Cash or TypeID.RP or TypeID.Medal:
                SetCurrencyBalance(response);
                break;
            case TypeID.Invalid:
                // A plain letter.
                break;
            default:
                Inventory.UpdateItemCount(item);
                break;
        }

        return item;
    }
}
