/*
 * Builds the skin dialog: the building's name on the ribbon, the worn skin beside the medal count,
 * and the list of skins below. DlgBuildingSkin fills the bound parts.
 */
namespace Velquin.Game;

static class DlgBuildingSkinTemplate
{
    [Template(nameof(DlgBuildingSkin))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBuildingSkin, DlgBuildingSkinView>(
            (dialog, view) =>
            {
                // DlgBuildingSkin passes this template to AddRow for each skin, so it must be set
                // before the data arrives.
                view.skinItem = Template.Get(nameof(UCSkinItem));
                return Kit.Window(
                    Kit.Ribbon().Bind(out view.bldgName),
                    dialog.Close,
                    Row(
                        Kit.Well(Kit.Fact("UI_BUILDING_SKIN_CURRENT").Bind(out view.skinName)).Grow(),
                        Kit.AmountPill("icon_medal").Bind(out view.ownedMedals)
                    ),
                    Kit.List(out view.grid).Set(list => list.MaxLength = 780)
                );
            }
        );
}
