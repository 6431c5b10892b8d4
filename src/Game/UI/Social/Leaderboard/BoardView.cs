namespace Velquin.Game;

/// <summary>A list of ranked players, and the player's own place.</summary>
public abstract class BoardView : EzAnimateView
{
    public ScrollView scroll = null!;
    public Grid grid = null!;
    public Template listItem = null!;
    public SceneObject emptyMsg = null!;

    // The player's own place.
    public Label standing = null!;
    public Label userName = null!;
    public Label stat = null!;
    public Label userRank = null!;
    public PlayerPortrait thumb = null!;

    public void Reposition()
    {
        scroll.ResetPosition();
        grid.Reposition();
    }
}
