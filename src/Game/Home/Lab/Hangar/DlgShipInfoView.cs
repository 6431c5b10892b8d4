namespace Velquin.Game;

public sealed class DlgShipInfoView : ShipDetailsView
{
    /// <summary>On offers to fly the ship; off says that it is flown already.</summary>
    public ToggleSelector buttonToggle = null!;

    public void OnClickEquipShip() => SendClick(EventID.UI_EQUIP_SHIP);
}
