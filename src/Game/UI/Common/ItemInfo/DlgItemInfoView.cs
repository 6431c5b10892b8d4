/*
 * Holds the parts of the item window that DlgItemInfoTemplate binds while building.
 */
namespace Velquin.Game;

public sealed class DlgItemInfoView : EzAnimateView
{
    public Sprite itemIcon = null!;
    public Label itemName = null!;
    public Label itemDesc = null!;
}
