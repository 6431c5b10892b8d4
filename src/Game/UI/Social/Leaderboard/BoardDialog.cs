/*
 * Carries what leaderboard dialogs share: the player's own place, the filling of the grid and the
 * visits. A subclass calls ClearBoard before GenerateGridItems, which only adds rows. A row raises
 * OnClickVisit, HandleClickVisit loads that player's star, and the VISIT_FRIEND_STAR event sent on
 * success closes the dialog.
 */
namespace Velquin.Game;

/// <summary>Shows leaderboards, and leads to the stars of the players on them. A visit closes it with Yes.</summary>
public abstract class BoardDialog<TView> : EzDialog<TView>
    where TView : BoardView
{
    /// <summary>
    /// Ranks up to this one are shown as they are; beyond it, rank 250 of 1000 becomes 25%, rounded
    /// down. A lastRank of 0 is raised to 1 to avoid dividing by zero.
    /// </summary>
    const int kLastNumberedRank = 100;

    /// <summary>A place as a number, or far down the board as a percentile.</summary>
    public static string FormatStanding(int rank, long lastRank) =>
        rank <= kLastNumberedRank ? $"{rank}" : $"{MathF.Floor((float)rank / Math.Max(1, lastRank) * 100):0}%";

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        view.userName.Text = App.Player.DisplayName ?? "";
        view.userRank.Text = $"{App.Player.GetExplorerRank()}";
        view.thumb.ShowOwn();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.VISIT_FRIEND_STAR, () => Close(DialogResult.Yes));

    protected void ClearBoard()
    {
        view.grid.Clear();
        view.emptyMsg.SetActive(false);
        view.stat.Text = view.standing.Text = "-";
    }

    protected void GenerateGridItems(LeaderboardData board, bool onlyFriends = false)
    {
        // A player without an entry keeps the dashes that ClearBoard set.
        if (board.Me is { } me)
        {
            view.stat.Text = $"{me.Value}";
            view.standing.Text = FormatStanding(me.Rank, board.LastRank);
            view.userRank.Text = $"{me.ExplorerRank}";
        }
        // Entries with a value of 0 are left out. The friends filter does not renumber the rest,
        // so the places shown may have gaps.
        foreach (var entry in board.TopList.Where(entry => entry.Value != 0 && (entry.IsFriend || !onlyFriends)))
            GenerateChild(entry);
        // Judged by the grid and not by TopList, since the filter may have dropped every entry.
        view.emptyMsg.SetActive(view.grid.IsEmpty);
        view.Reposition();
    }

    void GenerateChild(GSLeaderbardPlayer entry)
    {
        var row = view.grid.AddRow<UCLeaderBoardItem>(view.listItem, new DataSource { ["GSLeaderbardPlayer"] = entry });
        row.OnClickVisit += HandleClickVisit;
    }

    void HandleClickVisit(GSLeaderbardPlayer target)
    {
        // Blocks the visit buttons of all rows while one request runs. Only a failure turns them
        // on again, because a success closes the dialog.
        SetButtonStates(false);
        NetWait
            .During(this, () => App.Player.ReqPlayerMyStarInfo(target.UserId, target.UserName))
            .OnSuccess(this, _ => BeginVisit(), () => SetButtonStates(true));
    }

    void BeginVisit()
    {
        App.Player.SetIsFriendStar(true);
        SendEvent(EventID.VISIT_FRIEND_STAR);
    }

    void SetButtonStates(bool isEnabled)
    {
        foreach (var row in view.grid.Rows<UCLeaderBoardItem>())
            row.SetButtonState(isEnabled);
    }
}
