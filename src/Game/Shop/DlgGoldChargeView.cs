/*
 * Turns taps in the gold dialog into events, leaving the response to whoever subscribes, and holds
 * the widgets that the template binds while it builds.
 */
namespace Velquin.Game;

public sealed class DlgGoldChargeView : EzAnimateView
{
    public Label freeGoldValue = null!;
    public Label freeGoldCooltime = null!;
    public Button buttonFreeGold = null!;

    public void OnClickFreeGold()
    {
        Lw.Debug("OnClickFreeGold, {0}", Owner.Name);
        SendEvent(EventID.UI_FREE_GOLD_CHARGE);
    }

    public void OnClickMoveShop()
    {
        Lw.Debug("OnClickMoveShop, {0}", Owner.Name);
        SendEvent(EventID.UI_MOVE_GOLD_SHOP);
    }
}
