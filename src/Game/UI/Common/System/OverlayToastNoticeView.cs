namespace Velquin.Game;

public sealed class OverlayToastNoticeView : EzAnimateView
{
    public const string kMoveTrigger = "Move";

    public Label title = null!;
    public Label msg = null!;
    public Widget card = null!;

    /// <summary>How far the card stands above its place, to keep clear of the top dialog's title.</summary>
    public float lift;

    public void ShowHideToggle() => animator.SetTrigger(kMoveTrigger);
}
