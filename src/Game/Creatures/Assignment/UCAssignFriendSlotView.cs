/*
 * Passes a friend card's tap on to UCAssignFriendSlot, unless the friend is busy.
 */
namespace Velquin.Game;

public sealed class UCAssignFriendSlotView : FriendCardView
{
    public void OnClickFriendPlace() => SendClickUnlessBusy(EventID.UI_ASSIGN_FRIEND_PLACE);
}
