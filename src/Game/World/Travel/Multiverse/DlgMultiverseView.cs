/*
 * Holds the parts of the universe choice that its template binds, and sends one event for each
 * kind of click. The handlers change nothing in the view themselves.
 */
namespace Velquin.Game;

public sealed class DlgMultiverseView : EzAnimateView
{
    public Label mvLevel = null!;
    public Label mvDiffText_1 = null!;
    public Label mvDiffText_2 = null!;
    public Label mvDiffText_3 = null!;
    public Label mvDiffText_4 = null!;
    public Label mvRewardText = null!;
    public Label mvRewardAmount = null!;
    public Sprite mvRewardIcon = null!;

    // On shows the arrow, off a padlock in its place.
    public ToggleSelector togglePrev = null!;
    public ToggleSelector toggleNext = null!;

    public void OnClickPrev() => SendClick(EventID.UI_MULTIVERSE_PREV);

    public void OnClickNext() => SendClick(EventID.UI_MULTIVERSE_NEXT);

    /// <summary>
    /// Serves the padlocks of both arrows.
    /// </summary>
    public void OnClickLock() => SendClick(EventID.UI_MULTIVERSE_LOCK);

    public void OnClickSelect() => SendClick(EventID.UI_MULTIVERSE_SELECT);
}
