namespace Velquin.Game;

/// <summary>One possible product, with the most of it that a production gives.</summary>
public sealed class UCRandomBoxItem : EzViewController<UCRandomBoxItemView>
{
    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var item = dataSource.Get<DropBoxItem>("Item");
        view.itemIcon.SpriteName = TypeID.GetIconName(item.ItemID);
        view.itemName.Text = TypeID.GetItemName(item.ItemID);
        view.itemAmount.Text = item.CountMax.ToPriceString();
    }
}
