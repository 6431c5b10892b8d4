/*
 * Lists the player's friends and lends one of them to the building as supervisor. A click holds a
 * row in m_friendBuffer and places that friend in the staff view as a proposal; AssignAvatar sends
 * it once the player has confirmed. When the request succeeds, UpdateAvatarState lets the row go
 * and shows the building's real supervisor.
 */
namespace Velquin.Game;

// The supervisor's panel.
public abstract partial class DlgAssignBase
{
    /// <summary>The row that is picked and not yet lent.</summary>
    UCAssignFriendSlot? m_friendBuffer;

    UCAssignFriendSlot[] FriendRows => view.friendGrid.Rows<UCAssignFriendSlot>();

    void UpdateFriendContents()
    {
        foreach (var friend in App.Player.GetAvatarInfo())
        {
            var arguments = new DataSource
            {
                ["FriendData"] = friend,
                ["StatKind"] = GetStatKind(),
                ["BuildingContext"] = m_context,
            };
            var row = view.friendGrid.AddRow<UCAssignFriendSlot>(view.friendItem, arguments);
            row.OnClick += _ => OnClickFriendSlot(row);
        }
        view.friendGrid.Reposition();
    }

    /// <summary>
    /// A second click on the held row takes the pick back.
    /// </summary>
    void OnClickFriendSlot(UCAssignFriendSlot row) => Pick(row == m_friendBuffer ? null : row);

    void Pick(UCAssignFriendSlot? picked)
    {
        // While the supervisor is locked, clicks leave both the held row and the place as they
        // are.
        if (Staff.supervisor.IsLocked)
            return;

        HoldFriend(picked);
        Staff.supervisor.Place(picked?.Friend);
        UpdateCommonUI();
    }

    void HoldFriend(UCAssignFriendSlot? row)
    {
        m_friendBuffer?.UnselectSlot();
        m_friendBuffer = row;
        row?.SelectSlot();
    }

    void AssignAvatar()
    {
        // The friend is looked up again by tag, since the list may have changed after the pick. If
        // nobody is found, nothing is sent.
        if (App.Player.FindAvatarInfo(Staff.supervisor.friendTag) is not { } avatar)
        {
            Lw.Warning("The supervisor to be lent is no longer a friend.");
            return;
        }

        Send(() => m_context.ReqAssignFriendAvatar(avatar), UpdateAvatarState);
    }

    void UpdateAvatarState()
    {
        HoldFriend(null);
        Staff.supervisor.Show(m_context);
        SortAvatarList();
    }

    void OnCompleteTimeEvent()
    {
        Staff.supervisor.EndLoan();
        SortAvatarList();
        UpdateCommonUI();
    }

    /// <summary>
    /// Moves no row: it renews the mark on each one and lays the grid out again.
    /// </summary>
    void SortAvatarList()
    {
        foreach (var row in FriendRows)
            row.ActivePlaceMark(true);
        view.friendGrid.Reposition();
    }
}
