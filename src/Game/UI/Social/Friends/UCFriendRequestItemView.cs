/*
 * Sends the accept and refuse clicks of a request row as events.
 */
namespace Velquin.Game;

public sealed class UCFriendRequestItemView : UCFriendItemView
{
    public void OnClickAcceptRequest() => SendEvent(EventID.UI_FRIEND_REQUEST_ACCEPT);

    public void OnClickRefuseRequest() => SendEvent(EventID.UI_FRIEND_REQUEST_REFUSE);
}
