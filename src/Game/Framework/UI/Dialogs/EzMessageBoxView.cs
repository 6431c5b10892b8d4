namespace Vantor;

public abstract class EzMessageBoxView : EzAnimateView
{
    public abstract Label LabelMessage { get; }
    public abstract Label LabelTitle { get; }

    // The three rows of buttons, of which one shows.
    public abstract SceneObject ButtonOK { get; }
    public abstract SceneObject ButtonOKCancel { get; }
    public abstract SceneObject ButtonYesNo { get; }
}
