/*
 * Builds the dialog's window and binds its parts to the view fields that DlgSelectBuildings uses.
 * The list and the message for an empty list are both created here, and SetDataSource later shows
 * one of them.
 */
namespace Velquin.Game;

static class DlgSelectBuildingsTemplate
{
    [Template(nameof(DlgSelectBuildings))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgSelectBuildings, DlgSelectBuildingsView>(
            (dialog, view) =>
            {
                // SetDataSource makes its rows from this template, so it must be set before the
                // data arrives.
                view.buildingItem = Template.Get(nameof(UCBuildingItem));
                var allBuilt = Column(
                        Kit.Spotlight(Kit.Icon("icon_building", 150)),
                        Kit.Body("UI_BUILD_MENU_EMPTY"),
                        Row(Kit.Button("OK", "UI_OK", Tone.Go, dialog.Close))
                    )
                    .Gap(20);
                return Kit.Window(
                    Kit.Ribbon("UI_AREA_BUILD"),
                    dialog.Close,
                    Kit.List(out view.gridBuildings).Set(list => list.MaxLength = 860).Bind(out view.list),
                    Kit.List(out view.gridDecorations).Hidden(),
                    allBuilt.Bind(out view.allBuilt)
                );
            }
        );
}
