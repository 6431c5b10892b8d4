/*
 * Sends the tap on the advert button as an event, and holds the widgets its controller refreshes.
 */
namespace Velquin.Game;

public sealed class UCShopCookieFreeView : EzView
{
    public Button buttonGet = null!;
    public Label freeAdCount = null!;

    public void OnClickFreeCookie()
    {
        Lw.Debug("OnClickFreeCookie, {0}", Owner.Name);
        SendEvent(EventID.UI_SETTING_POP_AD);
    }
}
