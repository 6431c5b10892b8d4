/*
 * Fills a boutique's card and keeps its prices current. SetDataSource stores the row and writes
 * picture and texts; UpdateButtonState then works out the prices, and runs again after each draw
 * event from this card.
 */
namespace Velquin.Game;

/// <summary>The card of one boutique, with the prices of its draws.</summary>
public sealed class UCBoutiqueGachaItem : EzViewController<UCBoutiqueGachaItemView>
{
    /// <summary>
    /// Null until SetDataSource has run, which UpdateButtonState checks.
    /// </summary>
    BoutiqueInfoData? m_data;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<BoutiqueInfoData>("Data");
        Owner.Name = $"Boutique{m_data.Boutique}";
        view.gachaImg.SpriteName = m_data.Banner;
        view.gachaName.Text = TypeID.GetItemName(m_data.TID);
        view.gachaDesc.Text = TypeID.GetItemDesc(m_data.TID);
        // The view puts this number into its click events, so they tell which boutique was tapped.
        view.BoutiqueNum = m_data.Boutique;
        UpdateButtonState();
    }

    public void UpdateButtonState()
    {
        if (m_data is null)
        {
            Lw.Error("The card has no boutique.");
            return;
        }

        var takesRp = m_data.Price[0] == TypeID.RP;
        view.notice.SetActive(takesRp);
        view.bulkNotice.SetActive(!takesRp);
        // The RP price is one amount, not multiplied by the number of draws, so an RP card offers
        // only the eleven draw. Elsewhere, a unit price of 30 gives 30 and 300, unless tickets
        // cover it.
        view.btnGacha_1.gachaBtn.SetActive(!takesRp);
        view.btnGacha_1.Show(GachaPrice.Of(m_data, isEleven: false));

        var price = GachaPrice.Of(m_data, isEleven: true);
        view.btnGacha_11.Show(price);
        if (takesRp)
            Lw.Debug("price : {0}", price.Amount);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_BOUTIQUE_GACHA_1, view, UpdateButtonState);
        registrar.AddEventListener(EventID.UI_BOUTIQUE_GACHA_11, view, UpdateButtonState);
        registrar.AddEventListener(EventID.UI_BOUTIQUE_GACHA_INFO, view, () => DlgBoutiqueInfo.Show(m_data));
    }
}
