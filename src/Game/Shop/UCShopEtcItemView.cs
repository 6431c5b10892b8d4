/*
 * Holds the widgets of a good's card for its controller to fill, and sends a tap on the buy button
 * as an event.
 */
namespace Velquin.Game;

public sealed class UCShopEtcItemView : EzView
{
    public Sprite etcIcon = null!;
    public Label etcName = null!;
    public SceneObject bonusTag = null!;
    public Label bonusValue = null!;
    public Label etcInfo = null!;
    public Sprite priceIcon = null!;
    public Label priceValue = null!;

    public void OnClickBuy()
    {
        Lw.Debug("OnClickBuy, {0}", Owner.Name);
        SendEvent(EventID.UI_SHOP_BUY_ETC);
    }
}
