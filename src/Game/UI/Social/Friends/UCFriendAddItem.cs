namespace Velquin.Game;

/// <summary>A player who can be asked to become a friend.</summary>
public sealed class UCFriendAddItem : UCFriendItem<UCFriendAddItemView>
{
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_FRIEND_REQUEST, view, Invite);

    void Invite()
    {
        if (CheckRoom())
            Request(App.Player.ReqInviteFriend, EventID.FRIEND_INVITED_OK, "INFO_FRIEND_REQUEST");
    }
}
