/*
 * Fills a grid with a row for each building type of one region whose count is below its maximum.
 * SetDataSource builds the rows and gives each one Select as its handler. Selecting a row stores
 * its building id and closes the dialog with Yes, after which SelectedBuildingTID can be read. If
 * no row was added, a message takes the place of the list.
 */
namespace Velquin.Game;

/// <summary>Lists the kinds of building that an area can still take. It only chooses: the area builds.</summary>
public sealed class DlgSelectBuildings : EzDialog<DlgSelectBuildingsView>
{
    /// <summary>Valid when the result is Yes.</summary>
    public int SelectedBuildingTID { get; private set; }

    public static IPromise<DlgSelectBuildings> Show(int region) =>
        EzUI.Show<DlgSelectBuildings>(new DataSource { ["Region"] = region });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        int region = dataSource.Get<int>("Region");
        foreach (
            int type in DataService
                .All<BuildingData>()
                .Where(row => row.Region == region)
                .Select(row => row.Type)
                .Distinct()
        )
        {
            int tid = TypeID.MakeBuildingTID(region, type);
            if (DataService.Find<BuildingData>(tid) is not { } kind)
                Lw.Warning("The building's data cannot be found. ({0})", tid);
            else if (App.Player.MyStar.GetBuildingCount(region, type) < kind.MaxCount)
                view.gridBuildings.AddRow<UCBuildingItem>(
                        view.buildingItem,
                        new DataSource { ["Region"] = region, ["Type"] = type }
                    )
                    .SetSelectedHandler(Select);
        }
        view.list.SetActive(!view.gridBuildings.IsEmpty);
        view.allBuilt.SetActive(view.gridBuildings.IsEmpty);
    }

    void Select(UCBuildingItem row)
    {
        // Without this, a second selection during closing would replace the id and close the
        // dialog again.
        if (IsClosing)
            return;
        SelectedBuildingTID = row.BuildingTID;
        Close(DialogResult.Yes);
    }
}
