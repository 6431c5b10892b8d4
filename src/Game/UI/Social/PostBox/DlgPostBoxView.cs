/*
 * Holds the parts that DlgPostBoxTemplate binds and DlgPostBox fills.
 */
namespace Velquin.Game;

public sealed class DlgPostBoxView : EzAnimateView
{
    public Label postCount = null!;
    public Grid grid = null!;
    public Template postItem = null!;
    public SceneObject emptyMsg = null!;
}
