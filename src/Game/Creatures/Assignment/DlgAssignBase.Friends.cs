namespace Velquin.Game;

// The supervisor's panel.
public abstract partial class DlgAssignBase
{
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
            row.OnClick += _ => Pick(row.IsSelected ? null : row);
        }
        view.friendGrid.Reposition();
    }

    void Pick(UCAssignFriendSlot? picked)
    {
        if (Staff.supervisor.IsLocked)
            return;

        foreach (var row in FriendRows)
            row.UnselectSlot();
        picked?.SelectSlot();
        Staff.supervisor.Place(picked?.Friend);
        UpdateCommonUI();
    }

    void AssignAvatar()
    {
        if (App.Player.FindAvatarInfo(Staff.supervisor.Friend?.PlayerId) is not { } avatar)
        {
            Lw.Warning("The supervisor to be lent is no longer a friend.");
            return;
        }

        Send(
            () => m_context.ReqAssignFriendAvatar(avatar),
            () =>
            {
                Staff.supervisor.Show(m_context);
                SortAvatarList();
            }
        );
    }

    void OnCompleteTimeEvent()
    {
        Staff.supervisor.EndLoan();
        SortAvatarList();
        UpdateCommonUI();
    }

    void SortAvatarList()
    {
        foreach (var row in FriendRows)
        {
            row.UnselectSlot();
            row.ActivePlaceMark(true);
        }
        view.friendGrid.Reposition();
    }
}
