/*
 * Holds the question line and the grid that receives the offers.
 */
namespace Velquin.Game;

public sealed class DlgEmploySelectView : EzAnimateView
{
    public Label question = null!;
    public Grid grid = null!;
}
