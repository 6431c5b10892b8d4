/*
 * Answers a friend request by accepting or refusing it through the base class's Request, which
 * shows the notice and sends the done event on success.
 */
namespace Velquin.Game;

/// <summary>A player who has asked to become a friend.</summary>
public sealed class UCFriendRequestItem : UCFriendItem<UCFriendRequestItemView>
{
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_FRIEND_REQUEST_ACCEPT, view, Accept);
        registrar.AddEventListener(EventID.UI_FRIEND_REQUEST_REFUSE, view, Refuse);
    }

    /// <summary>
    /// Only accepting needs room for another friend, so a request can still be refused when the
    /// list is full.
    /// </summary>
    void Accept()
    {
        if (CheckRoom())
            Request(App.Player.ReqAcceptFriend, EventID.FRIEND_ACCEPT_OK, "INFO_FRIEND_ADDED");
    }

    void Refuse() => Request(App.Player.ReqDenyInviteFriend, EventID.FRIEND_DENY_OK, "INFO_INVITEABLE_FRIEND_REMOVE");
}
