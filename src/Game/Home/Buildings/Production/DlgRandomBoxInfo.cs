/*
 * Shows the product box of one building level, with its icon and name, and adds one grid row for
 * each item it may drop.
 */
namespace Velquin.Game;

/// <summary>Everything that one level of a building can produce.</summary>
public sealed class DlgRandomBoxInfo : EzDialog<DlgRandomBoxInfoView>
{
    public static IPromise<DlgRandomBoxInfo> Show(BuildingLevelData buildingLevelData) =>
        EzUI.Show<DlgRandomBoxInfo>(new DataSource { ["BuildingLevelData"] = buildingLevelData });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var level = dataSource.Get<BuildingLevelData>("BuildingLevelData");
        view.boxIcon.SpriteName = TypeID.GetIconName(level.ProductInfo);
        view.boxName.Text = TypeID.GetItemName(level.ProductInfo);
        // A level without ProductID leaves the grid with no added rows.
        level.ProductID?.Items.Each(AddChild);
    }

    /// <summary>
    /// The row template is boxInfoItem, and each row gets its item under the key "Item".
    /// </summary>
    public void AddChild(DropBoxItem item) =>
        view.grid.AddRow<UCRandomBoxItem>(view.boxInfoItem, new DataSource { ["Item"] = item });
}
