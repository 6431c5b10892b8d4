/*
 * Opens the leaderboard dialog on a server with computer players and checks which boards it
 * requests, what its rows and the player's own line show, and when it closes. Requests are watched
 * or refused through the interceptor, while the rows are read from the view after each tap has
 * settled.
 */
namespace Velquin.Game.Tests;

public sealed class LeaderboardTests : SocialTest
{
    static DlgLeaderBoardView View => Stage.Find<DlgLeaderBoardView>()!;
    static UCLeaderBoardItemView[] Rows => View.grid.Owner.GetComponentsInChildren<UCLeaderBoardItemView>();

    [Fact]
    public void EachChoiceAsksForItsBoardOnceAndTheTabIsRemembered()
    {
        List<string?> boards = [];
        BackendClient.Interceptor = (request, send) =>
        {
            // Notes the board's code and still sends the request on, so the dialog receives real
            // rows.
            if (request.Kind == RequestKind.LeaderboardData)
                boards.Add((string?)request.Data["LeaderboardShortCode"]);
            return send();
        };
        // Seven taps lead to five requests: Total was loaded at the start and is not asked for
        // again, and Close asks for nothing. The reopened dialog starts on the Growth tab with its
        // total board, which it has to request anew.
        foreach (var target in new[] { "Leaderboard", "Tech", "Total", "Growth", "Labor", "Close", "Leaderboard" })
            Tap(target);
        Assert.Equal(
            [
                "AVATAR_TOTAL_STAT",
                "AVATAR_TECH_STAT",
                "GROWTH_AVATAR_TOTAL.WEEK.2026-02",
                "GROWTH_AVATAR_LABOR.WEEK.2026-02",
                "GROWTH_AVATAR_TOTAL.WEEK.2026-02",
            ],
            boards
        );
        Assert.NotEmpty(Rows);
    }

    [Fact]
    public void TheBoardShowsThePlayersOwnPlaceAndCanBeNarrowedToFriends()
    {
        Game.Await(LogEvent.ReqPartsGacha(count: 11, boutiqueNumber: 1));
        Game.Await(Player.ReqInviteFriend(Game.Await(Player.ReqSearchFriend("BOT-Cog"))!.PlayerId));
        Tap("Leaderboard");
        var own = Rows.Single(row => row.userName.Text == "Nova");
        // The player's line outside the grid must agree with their own row, which is also the one
        // row without a working visit button.
        Assert.Equal((own.standing.Text, own.stat.Text), (View.standing.Text, View.stat.Text));
        Assert.Equal([own], Rows.Where(row => !row.visitButton.IsEnabled));

        Tap("OnlyFriends");
        // Narrowing to friends drops the strangers and the player's own row too.
        Assert.Equal("BOT-Cog", Rows.Single().userName.Text);
    }

    [Fact]
    public void AFailedQueryLeavesAnEmptyBoardAndAWayOut()
    {
        Refuse(request => request.Kind == RequestKind.LeaderboardData);
        Tap("Leaderboard");
        Assert.True(View.emptyMsg.ActiveSelf);
        Tap("Close");
        Assert.Null(Stage.Find<DlgLeaderBoard>());
    }

    [Fact]
    public void AVisitClosesTheDialogUnlessItFails()
    {
        Tap("Leaderboard");
        WhileRefusing("ReqFriendMyStar", Rows[0].OnClickVisitFriend);
        // The dialog stays open after the refusal and the button works again, so the same row can
        // be clicked once more below.
        Assert.True(Rows[0].visitButton.IsEnabled);
        Assert.False(Player.IsFriendStar);

        Rows[0].OnClickVisitFriend();
        Settle();
        Assert.True(Player.IsFriendStar);
        Assert.Null(Stage.Find<DlgLeaderBoard>());
    }

    /// <summary>
    /// Up to place 100 the number itself is shown. Beyond it the share is rounded down: 101 of 1000
    /// is 10.1 and gives 10%, 999 is 99.9 and gives 99%.
    /// </summary>
    [Fact]
    public void PlacesBeyondTheHundredthAreAPercentile() =>
        Assert.Equal(
            ["100", "10%", "15%", "99%"],
            new[] { 100, 101, 150, 999 }.Select(rank => DlgLeaderBoard.FormatStanding(rank, 1000))
        );
}
