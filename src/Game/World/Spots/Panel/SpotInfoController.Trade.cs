/*
 * Handles the panel's two trades, buying miner levels and selling the spot's ore, for both button
 * clicks and tutorial events. The handlers check the sender or the ore and end in LevelUp or Sell,
 * which then refresh the view. Quick purchases move m_levelUpStep along kLevelUpStepValues, and a
 * delayed call sets it back to zero after a pause.
 */
namespace Velquin.Game;

// Buying levels and selling ore. A burst of quick taps raises the number of levels that one tap buys.
public sealed partial class SpotInfoController
{
    const int kBurstTaps = 4;
    /// <summary>
    /// OnCreate clears the tap count on a fixed beat of this length, so four taps count as a burst
    /// only if no beat falls among them.
    /// </summary>
    const float kBurstSeconds = 1.5f;
    const float kStepMemorySeconds = 5;
    const int kTutorialSaleBonus = 10;
    const string kCheerAnimation = "victory";

    public static readonly IReadOnlyList<int> kLevelUpStepValues = [1, 5, 10, 20, 50, 100];

    int m_shortTimeLevelUpCount;
    /// <summary>
    /// May grow past the end of the table; GetLevelUpAmount clamps it, so step 9 still gives 100.
    /// </summary>
    int m_levelUpStep;

    public static int GetLevelUpAmount(int step) =>
        kLevelUpStepValues[Math.Clamp(step, 0, kLevelUpStepValues.Count - 1)];

    public void ResetShortTimeLevelUpCount() => m_shortTimeLevelUpCount = 0;

    public void ResetLevelUpAmount()
    {
        m_levelUpStep = 0;
        UpdateMinerLevelUpCost();
    }

    public void UpdateMinerLevelUpCost()
    {
        if (m_context is null)
            return;
        int amount = GetLevelUpAmount(m_levelUpStep);
        var cost = PlayerFormula.CalcMinerLevelUpCost(m_context, amount);
        view.levelUpTextLabel.Text = amount > 1 ? $"Lv +{amount}" : Localization.Get("UI_TEXT_LEVEL_UP");
        view.levelUpCostLabel.Text = cost.ToShortString(true);
        view.buttonLevelUp.IsEnabled = PlayerError.EnoughGameMoney(cost, silent: true);
    }

    void OnLevelUpClick(object? sender, EventArg args)
    {
        if (sender == view)
            LevelUp(countsForGoal: true);
    }

    void OnSellClick(object? sender, EventArg args)
    {
        if (sender != view || m_context?.HasMinedOre() != true)
            return;
        App.Player.AddClientStatisticsValue(SingleStatisticsKey.TOTAL_ORE_COUNT, SpotContext.GetOresMaxCount());
        Sell(m_context);
    }

    /// <summary>
    /// Pays a fixed bonus on top of the ore, and leaves out the statistic that OnSellClick adds.
    /// </summary>
    void OnTutorialSell(object? sender, EventArg args)
    {
        if (m_context?.HasMinedOre() != true)
            return;
        App.Player.AddGameMoney(this, kTutorialSaleBonus);
        Sell(m_context);
    }

    void LevelUp(bool countsForGoal)
    {
        int amount = GetLevelUpAmount(m_levelUpStep);
        // Without a spot, or when the purchase fails, nothing below runs: no sound, no count, no
        // new delay.
        if (m_context?.BuyMinerLevelUp(amount) != true)
            return;
        AudioManager.PlaySound("sfx_levelup");
        Cheer();
        // The amount was read above, so from step 0 the fourth quick tap still buys 1 level and
        // the fifth buys 5.
        if (++m_shortTimeLevelUpCount >= kBurstTaps)
            (m_shortTimeLevelUpCount, m_levelUpStep) = (0, m_levelUpStep + 1);
        if (countsForGoal)
        {
            App.Player.CurrentPlanet.TryAddAssemblyStepGoalValue(nameof(GoalKindMinerUp), amount);
            App.Player.CurrentPlanet.TryAddAssemblyStepGoalValue(nameof(GoalKindPlanetSum), amount);
        }
        // Cancelling first restarts the delay, so the step is lost five seconds after the last
        // purchase, not the first.
        CancelInvoke(ResetLevelUpAmount);
        Invoke(ResetLevelUpAmount, kStepMemorySeconds);
        // These two are queued, and UpdateSpotContext cancels them if another spot takes the panel
        // first.
        Invoke(UpdateMinerLevelUpCost, 0);
        Invoke(UpdateMinerLevelInfo, 0);
    }

    void Cheer()
    {
        if (view.SpineRuntime.GetSkeletonAnimation() is not { } spine)
            return;
        if (spine.AnimationName != kCheerAnimation)
            view.SpineRuntime.PlayOnce(kCheerAnimation);
        FxManager.Instance.AttachTo(spine, "FXUI_chr_lvup");
    }

    void Sell(SpotContext spot)
    {
        spot.SellMinedOreAll();
        AudioManager.PlaySound("sfx_coin");
        UpdateStore(spot);
        // UpdateStore can only set the tired animation, so this call is what brings the miner back
        // to digging.
        UpdateIdleAnimation();
        FxManager.Instance.AttachTo(view, "Gold_fx", view.buttonSell.Owner.WorldPosition, world: true);
        UpdateMinerLevelUpCost();
    }
}
