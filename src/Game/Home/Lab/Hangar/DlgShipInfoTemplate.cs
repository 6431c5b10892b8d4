/*
 * Builds the ship window from ShipDisplay.Details and a row that holds either the button to fly or
 * the note that the ship is in use.
 */
namespace Velquin.Game;

static class DlgShipInfoTemplate
{
    [Template(nameof(DlgShipInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgShipInfo, DlgShipInfoView>(
            (dialog, view) =>
            {
                var fly = Kit.Button("Fly", "UI_SHIP_FLY", Tone.Go, view.OnClickEquipShip).Width(280);
                // The counterpart of the fly button: DlgShipInfo picks between the two with
                // SetToggleValue.
                var flown = Row(Kit.Icon("icon_check"), Kit.Heading("UI_SHIP_IN_USE"));
                return Kit.Window(
                    Kit.Ribbon("UI_SHIP_INFO_TITLE"),
                    dialog.Close,
                    ShipDisplay.Details(view),
                    Row(fly, flown)
                        .With(new ToggleSelector { actives = [fly], inactives = [flown] }, out view.buttonToggle)
                );
            }
        );
}
