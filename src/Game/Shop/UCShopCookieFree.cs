/*
 * Runs the free cookie row from tap to reward. The view's event starts WatchAd, a fully watched
 * advert leads to a request, and Receive stores the answer and redraws the row. The count of
 * rewards taken today lives in DailyResetData, which the row reads each time it is refreshed.
 */
namespace Velquin.Game;

/// <summary>Gives cookies for watching an advert, a few times a day.</summary>
public sealed class UCShopCookieFree : EzViewController<UCShopCookieFreeView>
{
    public const int kRewardCookies = EconomyRules.kAdvertCookies;
    const int kDailyLimit = EconomyRules.kAdvertRewardsPerDay;

    AdMobService? m_adMobService;

    public override void SetDataSource(DataSource dataSource) { }

    public void UpdateAdButtonState()
    {
        // With a limit of 5 and 2 taken, the label would read 3/5. At 5 taken it reads 0/5 and the
        // button is disabled.
        var taken = DailyResetData.GetValue(DailyCounterKey.kAdFreeCashRewardCount);
        view.freeAdCount.Text = $"{kDailyLimit - taken}/{kDailyLimit}";
        view.buttonGet.IsEnabled = taken < kDailyLimit;
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_SETTING_POP_AD, WatchAd);

    /// <summary>The day may have changed while the shop was hidden.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateAdButtonState();
    }

    protected override void OnStart() => m_adMobService = Stage.Find<AdMobService>();

    void WatchAd()
    {
        // Comparing with true also covers a null service, so a tap before OnStart has found one
        // gets the same message.
        if (m_adMobService?.CanShow() != true)
        {
            DlgMessageBox.Show("ERR_AD_NOT_LOADED");
            return;
        }
        // Finally lifts the pause whether the advert ends or fails; otherwise a failed advert
        // would leave the game mute.
        Mixer.IsPaused = true;
        m_adMobService
            .Show()
            .Finally(() => Mixer.IsPaused = false)
            .Done(HandleAdEnded, error => Lw.Warning("The advert failed: {0}", error.Message));
    }

    void HandleAdEnded(bool watched)
    {
        if (!watched)
        {
            Lw.Info("The player cancelled the advert.");
            return;
        }
        NetWait.During(this, LogEvent.ReqAdFreeCash).Done(Receive, error => LogEvent.TryShowErrorMessageBox(error));
    }

    void Receive(LogEvent.ReqAdFreeCashResponse response)
    {
        App.Player.SetCurrencyBalance(response);
        // The count comes from the answer rather than from adding one here, and is stored even if
        // no reward was given.
        DailyResetData.SetValue(DailyCounterKey.kAdFreeCashRewardCount, response.TodayRewardCount);
        UpdateAdButtonState();
        if (response.IsRewarded)
            OverlayReward.Show(new CountableItem(TypeID.Cash, kRewardCookies));
    }
}
