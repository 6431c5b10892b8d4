/*
 * Holds the parts of the timer purchase window, bound by DlgBuyTimeTemplate.
 */
namespace Velquin.Game;

public sealed class DlgBuyTimeView : EzAnimateView
{
    public Label title = null!;
    public Label text = null!;
    public UITimeTracker timer = null!;
    public Label cashPrice = null!;
    public Button buttonNo = null!;
}
