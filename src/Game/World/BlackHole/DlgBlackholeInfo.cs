/*
 * Shows what a sale would bring, requests it and carries it out. After a successful request
 * SellAll sells spot by spot and adds the bonus; success and failure both end in EndSale. UpdateUI
 * reads the level, prices and recharge into the view, and runs at opening, after a sale, when the
 * countdown completes and after the level-up dialog. It also sets m_data and m_spotCount, which
 * the other methods use, so it has to run before them.
 */
namespace Velquin.Game;

/// <summary>Sells the ore of every spot of every planet at once, with a bonus.</summary>
public sealed class DlgBlackholeInfo : EzDialog<DlgBlackholeInfoView>
{
    /// <summary>How far above the middle of the screen the black hole is.</summary>
    const float kBlackholeY = 110;
    const int kEffectOrder = 5;
    /// <summary>
    /// The level shown is one higher than the grade. Grade 98 shows Lv.99 and may still rise; grade
    /// 99 shows Lv.100 and may not.
    /// </summary>
    const int kTopGrade = 99;
    const float kNoticeSeconds = 2.3f;

    TeleporterData m_data = null!;
    FxGroup? m_fx;
    /// <summary>
    /// The count from the last UpdateUI. RequestSale relies on it instead of going through the
    /// spots again.
    /// </summary>
    int m_spotCount;

    static bool IsCoolingDown => App.Player.SuperVendingMachineAvailableTime > Clock.UtcNow;

    /// <param name="isActiveFx">Some spots are full.</param>
    public static IPromise<DlgBlackholeInfo> Show(bool isActiveFx) =>
        EzUI.Show<DlgBlackholeInfo>(new DataSource { ["IsActive"] = isActiveFx });

    public static void ShowUnavailable() =>
        OverlayNotice.ShowForTopLayer(Localization.Get("NOT_AVAILABLE_BLACKHOLE"), kNoticeSeconds);

    /// <summary>
    /// During a recharge the spots are not looked at; otherwise Any stops at the first one that can
    /// sell.
    /// </summary>
    public static bool IsAvailable() => !IsCoolingDown && SellingSpots().Any();

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        view.timeToggle.SetToggleValue(false);
        UpdateUI();
        ShowBlackhole(dataSource.Get<bool>("IsActive"));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // When the recharge ends with the dialog open, this enables the sale again and hides the
        // countdown.
        view.cooltimeTracker.OnComplete += UpdateUI;
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_BLACKHOLE_BATCH_SELL, RequestSale);
        registrar.AddEventListener(EventID.UI_BLACKHOLE_LV_UP, OpenLevelUp);
    }

    /// <summary>The spots that have a miner. Every spot passed is brought up to date.</summary>
    static IEnumerable<SpotContext> SellingSpots()
    {
        // Runs lazily: each enumeration updates the spots anew, and a caller that stops early
        // leaves the rest as they were.
        foreach (var spot in App.Player.PlanetMap.Values.SelectMany(planet => planet.SpotContexts))
        {
            // Comes before the state is read, so that a spot is judged by its status now and not
            // by its last update.
            spot.UpdateMiningStatus();
            if (spot.GetSpotState(App.Player.Inventory) is SpotState.MinerWorking or SpotState.InventoryFull)
                yield return spot;
        }
    }

    /// <summary>
    /// Multiplies first because the division drops the fraction: 250 gold at 15% gives 3750 / 100 =
    /// 37, while 15 / 100 on its own would be 0.
    /// </summary>
    BigInteger BonusOn(BigInteger gold) => gold * m_data.GoldBonus / 100;

    void UpdateUI()
    {
        // Looked up on each call, so that a level gained in the level-up dialog shows as soon as
        // that dialog is done.
        m_data = DataService.Get<TeleporterData>(App.Player.SuperVendingMachineTID);
        view.fixedCooltime.Text = TimeSpan.FromSeconds(m_data.CoolTime).ToString();
        view.sellButton.IsEnabled = IsAvailable();
        view.levelUpButton.IsEnabled = m_data.Grade < kTopGrade;
        view.level.Text = $"Lv.{m_data.Grade + 1}";
        view.bonusRate.Text = $"{m_data.GoldBonus}%";

        // The array keeps the count and the sum to a single pass over the spots. Without spots the
        // sum is the seed, zero.
        var prices = SellingSpots().Select(spot => spot.GetMinedOreSellPrice()).ToArray();
        var gold = prices.Aggregate(BigInteger.Zero, BigInteger.Add);
        m_spotCount = prices.Length;
        view.spotCount.Text = $"{m_spotCount}";
        view.sellGold.Text = gold.ToShortString(smartTrim: true);
        view.bonusGold.Text = BonusOn(gold).ToShortString(smartTrim: true);
        view.totalGold.Text = (gold + BonusOn(gold)).ToShortString(smartTrim: true);
        // The recharge is tested first, so it is the reason given even when no spot could sell
        // either.
        view.status.Text = Localization.Get(
            IsCoolingDown ? "UI_BLACKHOLE_RECHARGING"
            : m_spotCount == 0 ? "NOT_AVAILABLE_BLACKHOLE"
            : "UI_BLACKHOLE_DESC"
        );
        ShowTimeLeft();
    }

    /// <summary>Counts down to the end of the recharge, after which the dialog offers the sale again.</summary>
    void ShowTimeLeft()
    {
        view.timeToggle.SetToggleValue(IsCoolingDown);
        if (IsCoolingDown)
            view.cooltimeTracker.SetTargetTimeUtc(App.Player.SuperVendingMachineAvailableTime);
    }

    void RequestSale()
    {
        if (m_spotCount == 0)
        {
            ShowUnavailable();
            return;
        }
        // SellAll calls EndSale itself, so the view is brought up to date after a failed request
        // as well as after a sale.
        NetWait.During(this, App.Player.ReqUseVendingMachine).Done(SellAll, _ => EndSale());
    }

    void EndSale()
    {
        UpdateUI();
        SendEvent(EventID.UPDATE_GOAL_UI);
        ShowBlackhole(isActive: false);
    }

    void SellAll()
    {
        var total = BigInteger.Zero;
        foreach (var spot in SellingSpots())
        {
            // The price must be read before the next line sells the ore it is based on.
            total += spot.GetMinedOreSellPrice();
            spot.SellMinedOreAll();
            spot.UpdateMiningStatus();
        }
        // Only the bonus is added here, worked out once on the sum, as in the amount UpdateUI
        // shows. Ten spots of 5 gold at 15% give 50 * 15 / 100 = 7; worked out per spot, each
        // would round down to 0.
        App.Player.AddGameMoney(this, BonusOn(total));
        view.sellButton.IsEnabled = false;
        // Comes after the sales and the bonus, so that the snapshot includes both.
        App.Player.LocalSaveSnapshot();
        Play("fx_blackhole_eff_sell", "sfx_bh_sell");
        FxManager.Instance.AttachTo(view, "Gold_fx", view.sellButton.Owner.WorldPosition, world: true);
        EndSale();
    }

    /// <summary>
    /// The result only chooses the effect; the level itself is read by UpdateUI. Closing without an
    /// attempt gives neither Yes nor No, so nothing plays.
    /// </summary>
    void OpenLevelUp() =>
        DlgBlackholeLevelUp
            .Show(m_data)
            .Then(dialog =>
            {
                UpdateUI();
                if (dialog.Result == DialogResult.Yes)
                    Play("fx_blackhole_eff_success", "sfx_bh_success");
                else if (dialog.Result == DialogResult.No)
                    Play("fx_blackhole_eff_fail", "sfx_bh_fail");
            });

    void Play(string effect, string sound)
    {
        FxManager.Instance.AttachTo(view, effect, view.blackholePos.WorldPosition, world: true);
        AudioManager.PlaySound(sound);
    }

    void ShowBlackhole(bool isActive)
    {
        // The old effect goes first, so that two never overlap. If CreateFx returns null, the
        // dialog carries on without one and the next call has nothing to destroy.
        m_fx?.Owner.DestroyImmediate();
        m_fx = FxManager.Instance.CreateFx(isActive ? "fx_blackhole_eff_new" : "fx_blackhole_eff_idle");
        if (m_fx is null)
            return;
        (m_fx.attachTarget, m_fx.RelativeSortOrder) = (FxGroup.AttachTarget.Custom, kEffectOrder);
        // X follows the marker in the view but Y is the constant, so moving the sky in the
        // template means changing kBlackholeY too.
        m_fx.AttachTo(view, new Vector2(view.blackholePos.Position.X, kBlackholeY));
    }
}
