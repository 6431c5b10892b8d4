namespace Velquin.Game;

/// <summary>A list's grid and the window through which it scrolls.</summary>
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
