namespace Velquin.Game;

static class DlgSelectBuildingsTemplate
{
    [Template(nameof(DlgSelectBuildings))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgSelectBuildings, DlgSelectBuildingsView>(
            (dialog, view) =>
            {
                view.buildingItem = Template.Find(nameof(UCBuildingItem))!;
                var list = Kit.List(out view.gridBuildings, "UI_BUILD_MENU_EMPTY").Height(860);
                return Kit.Window(Kit.Ribbon("UI_AREA_BUILD"), dialog.Close, list);
            }
        );
}
