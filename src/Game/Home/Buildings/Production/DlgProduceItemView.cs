/*
 * Holds the parts bound by DlgProduceItemTemplate and turns its two button clicks into events,
 * which DlgProduceItem listens for with this view as the sender.
 */
namespace Velquin.Game;

public sealed class DlgProduceItemView : EzAnimateView
{
    public Label buildingName = null!;
    public Label itemName = null!;
    public Label itemCount = null!;
    public Label itemTime = null!;
    public Sprite itemIcon = null!;
    public ProgressBar produceProgress = null!;
    public UITimeTracker produceTime = null!;

    /// <summary>On while producing, off when there is something to collect.</summary>
    public ToggleSelector buttonToggle = null!;

    public void OnClickProduceItemCollect() => SendClick(EventID.UI_PRODUCE_ITEM_COLLECT);

    public void OnClickProduceItemInfo() => SendClick(EventID.UI_PRODUCE_ITEM_INFO);
}
