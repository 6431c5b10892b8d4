namespace Velquin.Game;

public sealed class OverlayMessageBoxView : EzAnimateView
{
    public Label messageLabel = null!;
}
