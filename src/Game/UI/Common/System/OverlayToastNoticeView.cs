namespace Velquin.Game;

public sealed class OverlayToastNoticeView : EzAnimateView
{
    public const string kMoveTrigger = "Move";

    public Label title = null!;
    public Label msg = null!;

    public void ShowHideToggle() => animator.SetTrigger(kMoveTrigger);
}
