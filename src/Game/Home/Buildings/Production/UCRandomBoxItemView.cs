/*
 * Holds one product row's parts, bound by BuildItem and filled by UCRandomBoxItem.
 */
namespace Velquin.Game;

public sealed class UCRandomBoxItemView : EzView
{
    public Sprite itemIcon = null!;
    public Label itemName = null!;
    public Label itemAmount = null!;
}
