/*
 * Checks what players see of each other: friendships, computer players, boards and profiles. Most
 * tests send requests as several named clients and look at the result from both sides, since an
 * invitation or a full list concerns two players. Boards are filled by playing, with the test
 * clock moved between draws to settle ties and to reach a new week. The profile test leaves the
 * server aside and calls the account store on a database of its own.
 */
namespace Velquin.Server.Tests;

public class SocialTests : TestBackend
{
    /// <summary>
    /// Options reads this field each time, so a test has to set it and then restart for the server
    /// to come up with computer players.
    /// </summary>
    bool m_hasComputerPlayers;

    protected override BackendOptions Options => base.Options with { ComputerPlayers = m_hasComputerPlayers };

    static object Board(string code, int count = 50) =>
        new
        {
            LeaderboardShortCode = code,
            EntryCount = count,
            IncludeLast = true,
        };

    [Fact]
    public async Task Friendship_takes_an_invitation_and_ends_for_both()
    {
        var (ada, bob) = (await LogIn("Ada"), await LogIn("Bob"));
        var (toAda, toBob) = (new { PlayerId = ada.Id }, new { PlayerId = bob.Id });
        Assert.Equal(
            bob.Id,
            (await ada.Do("ReqSearchFriend", new { DisplayName = "bOB" })).Text("PlayerInfo.PlayerId")
        );
        Assert.Equal([bob.Id], (await ada.Do("ReqInvitableFriends")).Texts("Result2.Invitables[*].PlayerId"));
        // The id is Ada's own: nobody can invite herself.
        await ada.Refused(ErrorCode.NotAllowed, "ReqInviteFriend", toAda);

        await ada.Do("ReqInviteFriend", toBob);
        // The side that sent an invitation cannot accept it; for Ada there is none to find.
        await ada.Refused(ErrorCode.NotFound, "ReqAcceptFriend", toBob);
        Assert.Empty((await ada.Do("ReqInvitableFriends")).At("Result2.Invitables"));
        Assert.Equal(["Ada"], (await bob.Do("ReqFriendsInfo")).Texts("AcceptWaits[*].DisplayName"));
        await bob.Do("ReqDenyInviteFriend", toAda);
        // A denial removes the invitation, so accepting it afterwards finds nothing.
        await bob.Refused(ErrorCode.NotFound, "ReqAcceptFriend", toAda);

        await Befriend(ada, bob);
        Assert.Equal(["Bob"], (await ada.Do("ReqFriendsInfo")).Texts("Friends[*].DisplayName"));
        await ada.Do("ReqDeleteFriend", toBob);
        Assert.Empty((await bob.Do("ReqFriendsInfo")).At("Friends"));
    }

    [Fact]
    public async Task Computer_players_accept_at_once_and_a_full_list_stops_both_sides()
    {
        m_hasComputerPlayers = true;
        await Restart();
        var ada = await LogIn("Ada");
        var computers = (await ada.Do("ReqInvitableFriends")).Texts("Result2.Invitables[*].PlayerId");
        Assert.Equal(12, computers.Length);
        var star = await ada.Do("ReqFriendMyStar", new { PlayerId = computers[0], DisplayName = "" });
        Assert.All(["FriendStar.RegionBuildingMap.1", "Aliens", "AvatarEquipPartsList"], path =>
            Assert.NotEmpty(star.At(path))
        );

        var (bob, cy) = (await LogIn("Bob"), await LogIn("Cy"));
        // Both invitations are sent while Ada's list has room, so that each can be accepted too
        // late below.
        await ada.Do("ReqInviteFriend", new { PlayerId = bob.Id });
        await cy.Do("ReqInviteFriend", new { PlayerId = ada.Id });
        // Each of these ten invitations becomes a friendship at once, and together they fill Ada's
        // list.
        foreach (var id in computers[..10])
            await ada.Do("ReqInviteFriend", new { PlayerId = id });

        await ada.Refused(ErrorCode.FriendListFull, "ReqAcceptFriend", new { PlayerId = cy.Id });
        // The same full list gives another code here, because it belongs to the other side of the
        // friendship and not to the player who accepts.
        await bob.Refused(ErrorCode.OtherFriendListFull, "ReqAcceptFriend", new { PlayerId = ada.Id });

        Clock.Advance(TimeSpan.FromDays(7));
        // Ada, Bob and Cy played nothing, so entries on these boards show that the computer
        // players score as the days pass.
        foreach (var board in (string[])["MG_VITAL_BS_MAX.DAY.2027-02-10", "GROWTH_AVATAR_TOTAL.WEEK.2027-07"])
            Assert.NotEmpty((await ada.Ask(RequestKind.LeaderboardData, Board(board))).At("Data"));
    }

    [Fact]
    public async Task Boards_rank_by_value_and_growth_starts_again_each_week()
    {
        var players = new[]
        {
            await LogInRich("Ada"),
            await LogInRich("Bob"),
            await LogInRich("Cy"),
            await LogInRich("Dee"),
        };
        var (ada, dee) = (players[0], players[3]);
        // Expects a failure and reads its reason. An answer without errors fails here on the null.
        async Task<string> Status(Client client, RequestKind kind, string code) =>
            (await client.Send(kind, Board(code))).Errors!.Text("leaderboardShortCode");
        // A known board without entries and an unknown code are told apart.
        Assert.Equal("NO_ENTRY", await Status(ada, RequestKind.LeaderboardData, "AVATAR_TOTAL_STAT"));
        Assert.Equal("INVALID", await Status(ada, RequestKind.LeaderboardData, "WEEKLY"));

        // Bob and Cy tie, and Bob was first.
        foreach (var (client, count) in players.Zip([1, 11, 11]))
        {
            await client.Do("ReqPartsGachaV2", new { Count = count, BoutiqueNumber = 1 });
            Clock.Advance(TimeSpan.FromSeconds(1));
        }
        var top = await dee.Ask(RequestKind.LeaderboardData, Board("AVATAR_GACHA_COUNT", count: 2));
        Assert.Equal(["Bob", "Cy"], top.Texts("Data[*].UserName"));
        // The last place comes along although two entries were asked for: Ada's single draw puts
        // her third.
        Assert.Equal(3, top.Number("Last[0].Rank"));
        // Names are given for the two top entries, then the last, then Dee, who asked and has no
        // rank.
        Assert.Equal(["Bob", "Cy", "Ada", "Dee"], top.Texts("ScriptData.UserInfoList[*].DisplayName"));
        // One place to each side of rank 3 would be 2 to 4, but the board ends at 3.
        Assert.Equal(
            ["2", "3"],
            (await ada.Ask(RequestKind.AroundMeLeaderboard, Board("AVATAR_GACHA_COUNT", count: 1))).Texts(
                "Data[*].Rank"
            )
        );
        Assert.Equal("NO_ENTRY", await Status(dee, RequestKind.AroundMeLeaderboard, "AVATAR_GACHA_COUNT"));

        // Read before the week turns, as the new week's growth is measured from this value.
        var before = (await ada.State()).Number("Statistics.AVATAR_TOTAL_STAT");
        Clock.Advance(TimeSpan.FromDays(5));
        await ada.Do("ReqPartsGachaV2", new { Count = 11, BoutiqueNumber = 1 });
        var after = ada.Pushed(MessageId.kStatisticsChanged).Single().Number("AVATAR_TOTAL_STAT");
        var growth = await ada.Ask(RequestKind.LeaderboardData, Board("GROWTH_AVATAR_TOTAL.WEEK.2027-07"));
        // Single also shows that Bob and Cy, who drew just in the earlier week, are not on the new
        // board.
        Assert.Equal(after - before, growth.At("Data").Single().Number("AVATAR_TOTAL_STAT_ADD"));
    }

    [Fact]
    public async Task Profiles_of_a_long_list_come_in_its_order_and_an_unknown_player_refuses()
    {
        // A database in its own folder keeps the 300 accounts apart from the server's.
        using var alone = new TestDatabase(Path.Combine(Folder, "profiles"));
        using var database = alone.Open();
        var accounts = new AccountStore(database);
        var ids = Enumerable.Range(0, 300).Select(number => $"p{number:000}").ToArray();
        await database.TransactAsync(() =>
        {
            foreach (var id in ids)
                accounts.Create(id, $"Name {id}", isComputer: false, DateTime.UnixEpoch);
            return 0;
        });

        // More than one statement takes, in no order, with repeats, and counts that are no power of two.
        foreach (var count in (int[])[1, 3, 129, 300])
        {
            // For a count of 3 this asks for p002, p001, p000, p000: backwards, and with the first
            // id twice.
            var wanted = ids.Take(count).Reverse().Append(ids[0]).ToArray();
            var names = await database.TransactAsync(() => accounts.GetAll(wanted).ConvertAll(profile => profile.Name));
            Assert.Equal(wanted.Select(id => $"Name {id}"), names);
        }
        // One unknown id refuses the whole list, though p005 exists, while Find answers null for
        // the same id.
        await Assert.ThrowsAsync<Refusal>(() => database.TransactAsync(() => accounts.GetAll([ids[5], "nobody"])));
        Assert.Null(await database.TransactAsync(() => accounts.Find("nobody")));
    }
}
