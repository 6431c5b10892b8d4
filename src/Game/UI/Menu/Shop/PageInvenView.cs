namespace Velquin.Game;

/// <summary>A page for the ore store. It has no controller, and the menu has no tab for it.</summary>
public sealed class PageInvenView : EzPanelView
{
    public Sprite invenIcon = null!;
    public Label invenName = null!;
    public Label currAmount = null!;
    public Label maxAmount = null!;
    public ProgressBar amountSlider = null!;
    public Grid grid = null!;

    public void OnClickInvenUpgrade() => SendEvent(EventID.UI_INVEN_UPGRADE);

    public void OnClickInvenSell() => SendEvent(EventID.UI_INVEN_SELL);
}
