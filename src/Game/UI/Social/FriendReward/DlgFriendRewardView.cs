/*
 * Holds the reward dialog's changing widgets and sends its collect event.
 */
namespace Velquin.Game;

public sealed class DlgFriendRewardView : EzAnimateView
{
    public Label totalRP = null!;
    public Button collectButton = null!;

    public void OnClickFriendReward() => SendEvent(EventID.UI_FRIEND_REWARD);
}
