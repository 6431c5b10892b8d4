/*
 * Holds the parts of a set's card and turns taps on its three places into one event that carries
 * the place's index.
 */
namespace Velquin.Game;

public sealed class UCLabHangarItemView : EzView
{
    /// <summary>The place of one ship of the set.</summary>
    public sealed class ShipItemView
    {
        public Button shipButton = null!;
        public Sprite shipIcon = null!;
        public SceneObject shipEquipped = null!;
    }

    public Label setName = null!;
    public Label shipCount = null!;
    /// <summary>
    /// The entries exist from the start because the template binds parts into them. Their indices
    /// match those that the OnClickShip methods send.
    /// </summary>
    public readonly ShipItemView[] ships = [new(), new(), new()];
    public Label setEffect2p = null!;
    public Label setEffect3p = null!;

    public void OnClickShip1() => SendClick(EventID.UI_LAB_HANGAR_SHIP_CLICK, new EventArg { ["Index"] = 0 });

    public void OnClickShip2() => SendClick(EventID.UI_LAB_HANGAR_SHIP_CLICK, new EventArg { ["Index"] = 1 });

    public void OnClickShip3() => SendClick(EventID.UI_LAB_HANGAR_SHIP_CLICK, new EventArg { ["Index"] = 2 });
}
