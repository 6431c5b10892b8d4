/*
 * Plays both sides of what passes between two players: invitations, lent avatars, visits and
 * leaderboards. The constructor creates Ben and then Ada and leaves Ada playing, and tests change
 * sides with PlayAs. Befriend sets up a friendship for the tests that need one, and Refresh
 * updates a board that keeps its data for a while. Some tests therefore skip past the cache time
 * before they look again.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

/// <summary>Two people on a server without computer players.</summary>
public sealed class SocialOperationTests : BackendTest
{
    readonly string m_ben;
    readonly string m_ada;

    public SocialOperationTests()
        : base(new DriverOptions { Backend = options => options with { ComputerPlayers = false } })
    {
        Spawn(new GSManagement());
        m_ben = PlayAs("Ben");
        Enrich();
        // Only Ben gets parts here. His avatar thus has stats to lend and a place on the board,
        // while Ada has none until a test draws for her.
        Ask(LogEvent.ReqPartsGacha(11, 2));
        m_ada = PlayAs("Ada");
        Enrich();
    }

    [Fact]
    public void APlayerIsFoundInvitedTurnedDownAcceptedAndDropped()
    {
        // A name that nobody has gives an answer without a player, not a rejection.
        Assert.Null(Ask(LogEvent.ReqSearchFriend("Nobody")).PlayerInfo);
        Assert.Equal(m_ben, Ask(LogEvent.ReqSearchFriend("Ben")).PlayerInfo!.PlayerId);
        Assert.Contains(Ask(LogEvent.ReqInvitableFriends()).InvitableFriends, player => player.PlayerId == m_ben);
        Ask(LogEvent.ReqInviteFriend(m_ben));

        PlayAs("Ben");
        Assert.Equal("Ada", Ask(LogEvent.ReqFriendsInfo()).FriendInfo.AcceptWaits.Single().DisplayName);
        Assert.Empty(Ask(LogEvent.ReqDenyInviteFriend(m_ada)).FriendInfo.AcceptWaits);

        // This time the invitation goes from Ben to Ada, and Ada is playing afterwards, so the
        // next requests are hers.
        Befriend();
        var friend = Ask(LogEvent.ReqFriendsInfo()).FriendInfo.Friends.Single();
        Assert.InRange(friend.LatestLoginTime, Clock.UtcNow.AddMinutes(-1), Clock.UtcNow);
        Assert.Empty(Ask(LogEvent.ReqDeleteFriend(m_ben)).FriendInfo.Friends);
    }

    [Fact]
    public void AFriendsAvatarIsLentToABuilding()
    {
        Befriend();
        var workplace = Build(kTownHall, kWorkplace);
        var avatar = Ask(LogEvent.ReqFriendAvatarInfo()).FriendAvatarList.Single();

        var lent = Ask(LogEvent.ReqAssignFriendAvatar(workplace.UID, avatar)).FriendAvatar;

        Assert.Equal((m_ben, workplace.UID), (lent.PlayerId, lent.AssigedBuildingUid));
        // The avatar cannot be lent again at once: its wait runs for more than eleven hours.
        Assert.True(lent.CoolTime > Clock.UtcNow.AddHours(11));
        // The totals are a plain list, so the order combat, labor, tech, vital matters here.
        Assert.Equal(
            avatar.AvatarTotalStatValues,
            new[]
            {
                lent.AvatarCombatStatValue,
                lent.AvatarLaborStatValue,
                lent.AvatarTechStatValue,
                lent.AvatarVitalStatValue,
            }
        );
        // Without this check the comparison above would also pass if all the stats were zero.
        Assert.True(avatar.AvatarTotalStatValues.Sum() > 0);
    }

    [Fact]
    public void AStationSendsAFriendsAvatarOnAQuestAndPaysForAVisit()
    {
        Befriend();
        var station = Build(kTownHall, kFactory, kStation);
        var avatars = Ask(LogEvent.ReqFriendAvatarInfo()).FriendAvatarList.ToArray();
        var row = Ask(LogEvent.ReqTavernQuestList(station.UID, 0)).DataList[0];

        var started = Ask(LogEvent.ReqStartAvatarQuest(station.UID, row.TID, avatars));
        // The avatar sent must be named in the answer and on the station itself, each time as
        // Ben's.
        Assert.Equal(
            [m_ben, m_ben],
            [started.AssignedAvatars.Single().PlayerId, started.Building.QuestRunnerFriendAvatars.Single().PlayerId]
        );
        // No time is skipped after the start. The quest's full duration is handed over with the
        // request instead.
        var finished = Ask(LogEvent.ReqCompleteAvatarQuest(station.UID, started.TavernQuest.UID, row.DurationMinute));
        Assert.Equal(row.MissionReward.Items, finished.Rewards);
        Assert.Empty(finished.Building.QuestRunnerFriendAvatars);

        var waiting = Ask(LogEvent.ReqControlTowerRpValue(m_ben, station.UID)).RpValue;
        // What was waiting is paid in full, and asking again must then show 0, so a visit is not
        // paid twice.
        Assert.Equal(
            waiting,
            Change(Ask(LogEvent.ReqGetControlTowerReward(m_ben, station.UID, waiting)), CurrencyCode.RP)
        );
        Assert.Equal(0, Ask(LogEvent.ReqControlTowerRpValue(m_ben, station.UID)).RpValue);
    }

    [Fact]
    public void AVisitShowsTheOtherPlayersStar()
    {
        var (hall, creature) = (Build(kTownHall), Hatch());
        // The two are not friends here, so a visit does not depend on friendship.
        PlayAs("Ben");

        var star = Ask(LogEvent.ReqPlayerMyStar(m_ada, "Ada")).FriendStarData;

        Assert.Equal(
            ("Ada", hall.UID, creature.UID),
            (
                star.FriendDisplayName,
                star.FriendStarContext.AllBuildings.Single().UID,
                star.FriendStarAlienList.Single().UID
            )
        );
    }

    [Fact]
    public void FriendsSeeEachOtherOnALeaderboardThatIsKeptForAMinute()
    {
        Befriend();
        var board = new LeaderboardData();
        // Ada has drawn no parts yet, so she has no row of her own.
        Assert.Null(Refresh(board).Me);

        Ask(LogEvent.ReqPartsGacha(1, 2));
        // Ada now has a score, but the board is younger than its cache time and still shows the
        // old state. Skipping one past that time lets the next refresh ask the server.
        Assert.Null(Refresh(board).Me);
        Skip(board.CacheTime + 1);
        Refresh(board);

        // The flag marks friends of the one who looks, so Ada's own row has it unset.
        Assert.Equal(
            [(1, "Ben", true), (2, "Ada", false)],
            board.TopList.Select(row => (row.Rank, row.UserName, row.IsFriend))
        );
        Assert.Equal((m_ada, 2L), (board.Me!.UserId, board.LastRank));
        Assert.InRange(board.Me.Value, 1, board.TopList[0].Value);
        // More than a minute may have passed since the draw because of the skip above, hence the
        // two minutes.
        Assert.InRange(board.Me.When, Clock.UtcNow.AddMinutes(-2), Clock.UtcNow);

        PlayAs("Ben");
        // A new board has nothing cached and asks at once.
        Assert.True(Refresh(new LeaderboardData()).TopList.Single(row => row.UserId == m_ada).IsFriend);
    }

    [Fact]
    public void ABoardThatAnswersNoEntriesKeepsThePlayersOwnRow()
    {
        PlayAs("Ben");
        var board = Refresh(new LeaderboardData());
        var own = board.Me;
        Assert.NotNull(own);
        Skip(board.CacheTime + 1);

        // As the server answers for a board that was just reset.
        BackendClient.Interceptor = (request, send) =>
            request.Kind is RequestKind.LeaderboardData or RequestKind.AroundMeLeaderboard
                ? Promise<Answer>.Resolved(
                    new Answer { Errors = new JObject { ["leaderboardShortCode"] = "NO_ENTRY" } }
                )
                : send();
        Refresh(board);

        // The list is emptied, but the player's own row and last rank stay as they were.
        Assert.Equal((own, 0, 1L), (board.Me, board.TopList.Count, board.LastRank));
        BackendClient.Interceptor = null;
        Assert.Null(Ask(LogEvent.ReqLeaderboardInfo("NO_SUCH_BOARD", 10, "")));
    }

    [Fact]
    public void AValueThatIsNoNumberCountsAsNoughtForItsRowAloneAndIsLoggedOnce()
    {
        const string kKey = "AVATAR_TOTAL_STAT";
        Ask(LogEvent.ReqPartsGacha(1, 2));
        BackendClient.Interceptor = (_, send) =>
            send()
                .Map(answer =>
                {
                    // Changes the answer in place and only in Ben's row. Answers without rows fall
                    // back to an empty array and pass unchanged.
                    foreach (var row in answer.Data?["Data"] ?? new JArray())
                        if ((string?)row["UserId"] == m_ben)
                            row[kKey] = "lots";
                    return answer;
                });
        var board = Refresh(new LeaderboardData());
        // The second refresh reads the bad value again, which is what shows that it is logged only
        // once.
        Skip(board.CacheTime + 1);
        Refresh(board);

        var values = board.TopList.ToDictionary(row => row.UserId, row => row.Value);
        Assert.Equal(0, values[m_ben]);
        Assert.True(values[m_ada] > 0);
        Assert.Equal((m_ada, values[m_ada]), (board.Me!.UserId, board.Me.Value));
        Assert.Equal(1, Logged($"{kKey} of {m_ben}"));
    }

    /// <summary>
    /// Brings the board up to date unless its cache is still fresh. The value key names the field
    /// of a row that holds the score.
    /// </summary>
    LeaderboardData Refresh(LeaderboardData board)
    {
        const LeaderboardShortCode kCode = LeaderboardShortCode.AVATAR_TOTAL_STAT;
        return Ask(board.TryUpdateLeaderboard(kCode.ToString(), kCode.GetValueKey()));
    }

    /// <summary>Leaves Ada playing.</summary>
    void Befriend()
    {
        // Each step has to be made by the right player: Ben invites, and Ada, who was invited,
        // accepts.
        PlayAs("Ben");
        Ask(LogEvent.ReqInviteFriend(m_ada));
        PlayAs("Ada");
        Assert.Equal(m_ben, Ask(LogEvent.ReqAcceptFriend(m_ben)).FriendInfo.Friends.Single().PlayerId);
    }
}
