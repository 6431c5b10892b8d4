/*
 * Sends the delete and visit clicks of a friend's row as events.
 */
namespace Velquin.Game;

public sealed class UCFriendListItemView : UCFriendItemView
{
    public Button friendVisit = null!;

    public void OnClickDeleteFriend() => SendEvent(EventID.UI_FRIEND_DELETE);

    public void OnClickVisitFriend() => SendEvent(EventID.UI_FRIEND_VISIT);
}
