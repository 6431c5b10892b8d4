/*
 * Fills one calendar cell with its day, icon and amount, and opens the item's details on a tap.
 */
namespace Velquin.Game;

/// <summary>One day of the calendar. The dialog marks which is today.</summary>
public sealed class UCLoginBonusItem : EzViewController<UCLoginBonusItemView>
{
    /// <summary>
    /// Kept from SetDataSource for the tap, which comes later.
    /// </summary>
    int m_itemTid;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var row = dataSource.Get<LoginBonusData>("Data");
        m_itemTid = row.ItemID;
        view.icon.SpriteName = TypeID.GetIconName(row.ItemID);
        view.dayLabel.Text = Localization.Format("UI_LOGIN_BONUS_DAY", dataSource.Get<int>("Index"));
        view.amount.Text = row.Count.ToPriceString();
        // Sets the tick only as it was at creation; DlgLoginBonus.UpdateGrid later changes it
        // directly on the view.
        view.tagComplete.SetActive(dataSource.Get<bool>("AlreadyObtained"));
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.LOGIN_BONUS_ITEM_INFO, view, () => DlgItemInfo.Show(m_itemTid));
}
