namespace Velquin.Game;

/// <summary>A row that shows a work building and its staff.</summary>
public abstract class BuildingRowView : EzView
{
    public Sprite bldgIcon = null!;
    public Label bldgLevel = null!;
    public Label bldgName = null!;
    public readonly StaffView staff = new();

    public void OnClickAutoPlace() => SendClick(EventID.UI_BUILDING_ASSIGN_AUTO);

    public void OnClickReplace() => SendClick(EventID.UI_BUILDING_ASSIGN_REPLACE);
}
