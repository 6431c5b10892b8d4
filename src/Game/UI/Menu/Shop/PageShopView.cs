namespace Velquin.Game;

public sealed class PageShopView : EzPanelView
{
    public Label ownedCookie = null!;
    public readonly ScrollableGrid cookieList = new();
    public readonly ScrollableGrid etcList = new();
    public Template cookieFreeItem = null!;
    public Template etcItem = null!;

    public sealed class ScrollableGrid
    {
        public Grid grid = null!;
        public ScrollView scroll = null!;

        public void Reposition()
        {
            grid.Reposition();
            scroll.ResetPosition();
        }
    }
}
