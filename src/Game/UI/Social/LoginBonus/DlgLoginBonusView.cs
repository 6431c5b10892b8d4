/*
 * Holds the login bonus dialog's countdown, grid, count and cell template.
 */
namespace Velquin.Game;

public sealed class DlgLoginBonusView : EzAnimateView
{
    public UITimeTracker timeTracker = null!;
    public Grid grid = null!;
    public Label count = null!;
    public Template item = null!;
}
