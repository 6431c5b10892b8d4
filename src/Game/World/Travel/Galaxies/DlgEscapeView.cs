/*
 * Holds the label where the escape points are shown.
 */
namespace Velquin.Game;

public sealed class DlgEscapeView : EzAnimateView
{
    public Label rpValue = null!;
}
