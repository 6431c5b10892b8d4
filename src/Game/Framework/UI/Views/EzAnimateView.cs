namespace Vantor;

public class EzAnimateView : EzPanelView
{
    /// <summary>That of the view's own object, unless the template sets another.</summary>
    public Animator animator
    {
        get => field ??= GetComponent<Animator>()!;
        set;
    }
}
