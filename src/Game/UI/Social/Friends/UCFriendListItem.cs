/*
 * Handles the two buttons of a friend's row. Delete asks first, then goes through the base class's
 * Request, which announces FRIEND_REMOVE_OK. Visit loads the friend's star, marks the player as
 * visiting, sends an event and closes the menu.
 */
namespace Velquin.Game;

/// <summary>A friend, who can be visited or deleted.</summary>
public sealed class UCFriendListItem : UCFriendItem<UCFriendListItemView>
{
    const float kVisitPauseSeconds = 0.7f;

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_FRIEND_DELETE, view, AskToDelete);
        // Registered without a sender, unlike delete, so a visit click in another row arrives here
        // too: each row pauses its button, and only the one that was clicked goes on to visit.
        registrar.AddEventListener(EventID.UI_FRIEND_VISIT, (sender, _) =>
        {
            PauseVisits();
            if (sender == view)
                Visit();
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A visit closes the menu before the pause has ended.
        view.friendVisit.IsEnabled = true;
    }

    void AskToDelete() =>
        DlgMessageBox
            .Show("INFO_FRIEND_DELETE", MessageBoxType.YesNo)
            .OnSuccess(this, question =>
            {
                if (question.Result == DialogResult.Yes)
                    RemoveFriend();
            });

    void RemoveFriend() => Request(App.Player.ReqRemoveFriend, EventID.FRIEND_REMOVE_OK);

    void PauseVisits()
    {
        view.friendVisit.IsEnabled = false;
        PerformWithDelay(kVisitPauseSeconds, () => view.friendVisit.IsEnabled = true);
    }

    void Visit()
    {
        // Read before SetIsFriendStar(true) below, after which a first visit could not be told
        // from a move between two friends' stars.
        var wasVisiting = App.Player.IsFriendStar;
        NetWait
            .During(this, () => App.Player.ReqPlayerMyStarInfo(m_data.PlayerId, m_data.DisplayName ?? ""))
            .OnSuccess(this, _ =>
            {
                App.Player.SetIsFriendStar(true);
                SendEvent(wasVisiting ? EventID.ALREADY_VISIT_FRIEND_STAR : EventID.VISIT_FRIEND_STAR);
                // Closes nothing when the row has no GameMenuController above it.
                Owner.GetComponentInParent<GameMenuController>()?.Close();
            });
    }
}
