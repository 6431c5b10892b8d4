/*
 * Holds the widgets of a mission row, bound by PageMissionTemplate, and turns a press of the claim
 * button into an event from this view.
 */
namespace Velquin.Game;

public sealed class UCMisstionItemView : EzView
{
    public Sprite questIcon = null!;
    public Sprite rewardIcon = null!;
    public Label questText = null!;
    public Label rewardCount = null!;
    public Button buttonGet = null!;
    public ProgressBar progress = null!;
    public Box progressFill = null!;
    public Label progressText = null!;

    public void OnClickGetReward() => SendEvent(EventID.UI_GET_MISSION_REWARD);
}
