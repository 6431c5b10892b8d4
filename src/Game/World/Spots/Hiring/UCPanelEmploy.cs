/*
 * Shows one miner with its price and reports a click to whoever set HandleClickEmploy, passing the
 * miner and the offer's index. The data source must hold the miner, the animation name, the price
 * and the index. The index chooses the currency, and with it the icon, plate, button tone and
 * balance check; payment is left to the handler.
 */
namespace Velquin.Game;

/// <summary>One offer of the hiring dialog.</summary>
public sealed class UCPanelEmploy : EzViewController<UCPanelEmployView>
{
    public const string kMinerKey = "(MinerContext) miner";
    public const string kAnimationKey = "(string) idleAnim";

    /// <summary>The index of the offer that costs cookies. Those before it cost gold.</summary>
    public const int kCookieOffer = 2;

    public Action<MinerContext, int>? HandleClickEmploy;

    MinerContext m_context = null!;
    int m_index;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_context = dataSource.Get<MinerContext>(kMinerKey);
        // Has to be set before ShowPrice, which reads m_index to choose between gold and cookies.
        m_index = dataSource.Get<int>("Index");
        m_context.LoadTo(view.spineRuntime, dataSource.Get<string>(kAnimationKey));
        ShowPrice(dataSource.Get<BigInteger>("Price"));
        view.rank.Count = m_context.GetBodyTableData().Rarity;
        view.minerName.Text = m_context.Name;
        view.dps.Text = $"DPS {m_context.Power}";
        view.ability.Text = m_context.GetAbilityDesc();
    }

    public void OnClickEmploy() => HandleClickEmploy?.Invoke(m_context, m_index);

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.TUTO_MINER, () =>
        {
            // The tutorial event stands in for a click. Each panel hears it, so without this test
            // the gold offers would ask for a hire as well.
            if (m_index == kCookieOffer)
                OnClickEmploy();
        });

    void ShowPrice(BigInteger price)
    {
        bool costsGold = m_index < kCookieOffer;
        view.priceIcon.SpriteName = TypeID.GetIconName(costsGold ? TypeID.GameMoney : TypeID.Cash);
        view.toggleRare.SetToggleValue(costsGold);
        view.price.Text = PriceText.Of(price);
        view.employButton.GetComponent<ButtonLook>()!.Tone = costsGold ? Tone.Go : Tone.Premium;
        view.employButton.IsEnabled = costsGold
            ? PlayerError.EnoughGameMoney(price, silent: true)
            : PlayerError.EnoughCash((long)price, silent: true);
    }
}
