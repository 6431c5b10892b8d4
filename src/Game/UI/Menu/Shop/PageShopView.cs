/*
 * Holds the balance label, the two lists and the row templates of the shop page.
 */
namespace Velquin.Game;

public sealed class PageShopView : EzPanelView
{
    public Label ownedCookie = null!;
    public readonly ScrollableGrid cookieList = new();
    public readonly ScrollableGrid etcList = new();
    public Template cookieFreeItem = null!;
    public Template etcItem = null!;
}
