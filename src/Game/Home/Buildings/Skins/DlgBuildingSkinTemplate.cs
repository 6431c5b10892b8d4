namespace Velquin.Game;

static class DlgBuildingSkinTemplate
{
    [Template("DlgBuildingSkin")]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBuildingSkin, DlgBuildingSkinView>(
            (dialog, view) =>
            {
                view.skinItem = Template.Find(nameof(UCSkinItem))!;
                return Kit.Window(
                    Kit.Ribbon().Bind(out view.bldgName),
                    dialog.Close,
                    Kit.Well(Kit.Fact("UI_BUILDING_SKIN_CURRENT").Bind(out view.skinName)),
                    Kit.List(out view.grid).Set(list => list.MaxLength = 780)
                );
            }
        );
}
