/*
 * Turns a click on a stranger's Invite button into a UI_FRIEND_REQUEST event.
 */
namespace Velquin.Game;

public sealed class UCFriendAddItemView : UCFriendItemView
{
    public void OnClickFriendRequest() => SendEvent(EventID.UI_FRIEND_REQUEST);
}
