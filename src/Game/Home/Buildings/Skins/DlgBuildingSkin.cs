/*
 * Lists a building's skins as UCSkinItem rows above which the worn skin and the player's medals
 * are shown. SetDataSource makes a row for each skin and listens to its OnClick. The row itself
 * handles buying and equipping, and has already changed the BuildingContext when it raises
 * OnClick. OnClickSlot then announces the change and closes the dialog.
 */
namespace Velquin.Game;

/// <summary>The skins of one building. On Yes one has been put on, and the opener confirms it with the server.</summary>
public sealed class DlgBuildingSkin : EzDialog<DlgBuildingSkinView>
{
    /// <summary>
    /// Stays 0 until a skin is put on, and is set before Close so that the opener can read it with
    /// the result.
    /// </summary>
    public int EquipedSkinTid { get; private set; }

    public static IPromise<DlgBuildingSkin> Show(BuildingSkinData[] skinData, BuildingContext context) =>
        EzUI.Show<DlgBuildingSkin>(new DataSource { ["SkinData"] = skinData, ["BuildingContext"] = context });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        // No stands until OnClickSlot closes with Yes.
        Result = DialogResult.No;
        var building = dataSource.Get<BuildingContext>("BuildingContext");
        view.bldgName.Text = TypeID.GetItemName(building.TID);
        view.skinName.Text = TypeID.GetItemName(building.GetSkinTID());
        foreach (var skin in dataSource.Get<BuildingSkinData[]>("SkinData"))
        {
            var row = view.grid.AddRow<UCSkinItem>(
                view.skinItem,
                new DataSource
                {
                    ["State"] = StateOf(skin, building),
                    ["SkinData"] = skin,
                    ["BuildingContext"] = building,
                }
            );
            row.Owner.Name = $"Skin_{skin.SkinNo}";
            row.OnClick += OnClickSlot;
        }
        view.grid.Reposition();
        ShowMedals();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.MEDAL_COUNT_CHANGED, ShowMedals);

    /// <summary>
    /// The worn skin is tested first, so it counts as Equipped whether or not its number is in
    /// OwningSkinNoList.
    /// </summary>
    static UCSkinItemView.State StateOf(BuildingSkinData skin, BuildingContext building) =>
        skin.TID == building.GetSkinTID() ? UCSkinItemView.State.Equipped
        : building.OwningSkinNoList.Contains(skin.SkinNo) ? UCSkinItemView.State.Owned
        : UCSkinItemView.State.OnSale;

    void ShowMedals() => view.ownedMedals.Text = App.Player.Medal.Value.ToPriceString();

    void OnClickSlot(UCSkinItem sender, EventArgs args)
    {
        // EqupiedSkinTid is 0 unless the row is Equipped, so this lookup relies on the row
        // changing its state before it raises OnClick.
        SendEvent(
            EventID.CHANGE_BUILDING_SKIN,
            new EventArg
            {
                ["SkinNo"] = DataService.Get<BuildingSkinData>(sender.EqupiedSkinTid).SkinNo,
                ["Context"] = sender.Context,
                ["BeforeSkinNum"] = sender.beforeSkinNumber,
            }
        );
        EquipedSkinTid = sender.EqupiedSkinTid;
        Close(DialogResult.Yes);
    }
}
