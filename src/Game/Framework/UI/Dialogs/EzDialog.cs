/*
 * Gives a dialog its typed view, which GetView passes to EzDialogBase for animation and sorting.
 */
namespace Vantor;

public abstract class EzDialog<TView> : EzDialogBase
    where TView : EzAnimateView
{
    public TView view = null!;

    public override EzAnimateView GetView() => view;
}
