namespace Velquin.Game;

public sealed class DlgLeaderBoardView : EzAnimateView
{
    public ScrollView scroll = null!;
    public Grid grid = null!;
    public Toggle tabAccumulate = null!;
    public Toggle tabGrowth = null!;
    public Toggle filterAll = null!;
    public Toggle filterPower = null!;
    public Toggle filterLabor = null!;
    public Toggle filterTech = null!;
    public Toggle filterVital = null!;
    public Toggle onlyFriends = null!;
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
