/*
 * Shows an item's icon, name and description, all looked up from the type id that Show puts into
 * the data source.
 */
namespace Velquin.Game;

/// <summary>Says what an item is.</summary>
public sealed class DlgItemInfo : EzDialog<DlgItemInfoView>
{
    public static IPromise<DlgItemInfo> Show(int tid) => EzUI.Show<DlgItemInfo>(new DataSource { ["Tid"] = tid });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        // Without an int under "Tid" the view is left as it was built.
        if (dataSource.GetValueOrDefault("Tid") is not int tid)
            return;
        view.itemIcon.SpriteName = TypeID.GetIconName(tid);
        view.itemName.Text = TypeID.GetItemName(tid);
        view.itemDesc.Text = TypeID.GetItemDesc(tid);
    }
}
