namespace Velquin.Game;

public abstract class MenuAreaViewBase : EzAnimateView
{
    /// <summary>One anchor for each place, by <see cref="UCBuildingSlot.LocationIndex"/>.</summary>
    public SceneObject[] buildingSlots = [];
    public SceneObject[] decorationSlots = [];

    /// <summary>On: the usual controls. Off: those for choosing a place.</summary>
    public ToggleSelector toggleButtons = null!;
    public SceneObject buttonBuild = null!;
    public SceneObject buttonAssign = null!;
    public Vector2 assignButtonPosition;
    public Template slotTemplate = null!;

    public void OnClickAreaBuild() => SendClick(EventID.UI_COMMON_AREA_BUILD);

    public void OnClickAreaAssign() => SendClick(EventID.UI_COMMON_AREA_ASSIGN);

    public void OnClickAreaBuildCancel() => SendClick(EventID.UI_COMMON_AREA_BUILD_CANCEL);

    protected override void OnCreate() => assignButtonPosition = buttonAssign.Position;
}
