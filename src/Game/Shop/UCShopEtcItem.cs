/*
 * Shows one good of the shop and buys it. SetDataSource copies the price and item id into fields,
 * which Buy uses later when the view's event arrives. The answer goes to Receive, which updates
 * the player's balance and inventory and then shows the gain.
 */
namespace Velquin.Game;

/// <summary>A good of the shop. One tap buys it for cookies.</summary>
public sealed class UCShopEtcItem : EzViewController<UCShopEtcItemView>
{
    int price;
    int m_tid;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var good = dataSource.Get<StoreMiscData>("EtcData");
        (price, m_tid) = (good.Price, good.TID);
        Owner.Name = $"Good{m_tid}";
        view.etcIcon.SpriteName = TypeID.GetIconName(m_tid);
        view.etcName.Text = TypeID.GetItemName(m_tid);
        view.bonusTag.SetActive(good.BonusRate != 0);
        view.bonusValue.Text = $"{good.BonusRate}%";
        view.etcInfo.Text = TypeID.GetItemDesc(m_tid);
        view.priceValue.Text = price.ToPriceString();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_SHOP_BUY_ETC, view, Buy);

    /// <summary>The answer holds new totals, and the player is shown what they grew by.</summary>
    static void Receive(LogEvent.ReqBuyCookieItemResponse response)
    {
        var inventory = App.Player.Inventory;
        // Worked out before UpdateItemsCount overwrites the old counts: with 3 held and an answer
        // of 8, the gain is 5. Computed afterwards, it would come out as 0.
        CountableItem[] gains =
        [
            .. response.BalancedItem.Select(item => new CountableItem(
                item.TID,
                item.Count - inventory.GetItemCount(item.TID)
            )),
        ];
        App.Player.SetCurrencyBalance(response);
        inventory.UpdateItemsCount(response.BalancedItem);
        OverlayReward.Show(gains);
    }

    /// <summary>
    /// The balance is checked first, so no request is sent if the player is short of cookies.
    /// </summary>
    void Buy()
    {
        if (PlayerError.EnoughCash(price))
            NetWait
                .During(this, () => LogEvent.ReqBuyCookieItem(m_tid))
                .Done(Receive, error => LogEvent.TryShowErrorMessageBox(error));
    }
}
