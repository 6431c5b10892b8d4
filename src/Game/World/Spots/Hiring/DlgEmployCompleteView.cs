/*
 * Holds the parts that the template binds and DlgEmployComplete fills.
 */
namespace Velquin.Game;

public sealed class DlgEmployCompleteView : EzAnimateView
{
    public SpineRuntimeLoader spineRuntime = null!;
    public Label minerName = null!;
    public Label dps = null!;
    public Label ability = null!;
}
