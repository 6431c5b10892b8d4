/*
 * Holds the widgets of a record row, bound by PageLogTemplate and filled by UCLogPlayItem.
 */
namespace Velquin.Game;

public sealed class UCLogPlayItemView : EzView
{
    public Sprite playIcon = null!;
    public Label playTitle = null!;
    public Label playValue = null!;
}
