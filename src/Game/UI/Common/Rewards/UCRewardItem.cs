/*
 * Fills one reward card from the CountableItem under "itemInfo", the key that OverlayReward gives
 * each row.
 */
namespace Velquin.Game;

public sealed class UCRewardItem : EzViewController<UCRewardItemView>
{
    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var item = dataSource.Get<CountableItem>("itemInfo");
        var (icon, name) = (TypeID.GetIconName(item.TID), TypeID.GetItemName(item.TID));
        // A missing icon is only logged; the card still shows its name and count.
        if (icon is null)
            Lw.Warning("The icon or the item has no name: icon {0}, item {1}", icon, name);
        view.rewardIcon.SpriteName = icon;
        view.rewardName.Text = name;
        view.rewardCount.Text = $"x{item.Count}";
    }
}
