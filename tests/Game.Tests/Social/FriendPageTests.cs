/*
 * Plays through the friends page as a player would: inviting, accepting, refusing, deleting,
 * searching and visiting. Taps go through the driver, and the results are read from the view's
 * rows and texts, from Player, or from the recorded requests and events. Recording starts just
 * before the step under test, so that earlier requests do not count. Invitations are pushed by the
 * server in real time, which is why UntilPushed waits for them instead of a fixed number of
 * frames.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Velquin.Game.Tests;

public sealed class FriendPageTests : SocialTest
{
    /// <summary>
    /// The request that fetches the strangers to invite. Finding it among the recorded requests
    /// shows that the page has asked the server again.
    /// </summary>
    const string kRefresh = "ReqInvitableFriends";

    static PageFriendView View => Stage.Find<PageFriendView>()!;
    /// <summary>
    /// Searched anew on each access, so an index or a length refers to the rows of that moment.
    /// Keep a copy to follow the same rows through a change.
    /// </summary>
    static UCFriendItemView[] Rows => View.scrollGrid.grid.Owner.GetComponentsInChildren<UCFriendItemView>();

    [Fact]
    public void ALonePlayerStartsAmongStrangersInvitesOneAndDeletesThem()
    {
        OpenPage();
        Assert.True(View.toggleAdd.Value);
        // The pictures arrive some frames after the rows, so the names are checked once each row
        // has a texture.
        Game.Until(() => Rows.All(row => row.userThumb.Texture is not null));
        Assert.DoesNotContain(Rows, row => row.userThumb.Texture!.Name.Contains("default"));

        var strangers = Rows.Length;
        Tap("Invite");
        // The invited stranger leaves the list, and the count is padded to three digits: one
        // friend of ten slots.
        Assert.Equal((strangers - 1, "001/010"), (Rows.Length, View.friendCount.Text));

        Tap("FriendList");
        Assert.True(Game.Sees("Visit"));
        Tap("Delete");
        Tap("No");
        Assert.Single(Rows);
        Tap("Delete");
        Tap("Yes");
        Assert.Equal((0, "000/010"), (Rows.Length, View.friendCount.Text));
    }

    [Fact]
    public void RequestsAreAcceptedAndRefusedOneRowAtATime()
    {
        Game.ReceiveInvitations("BOT-Cog", "BOT-Bolt");
        OpenPage();
        Tap("FriendRequests");
        Assert.Equal("2", View.requestValue.Text);

        // The refused request must leave both rows in place, so that the accept and the refusal
        // below still have a row each.
        WhileRefusing("ReqAcceptFriend", () => Game.Tap("Accept"));
        Assert.Equal(2, Rows.Length);
        Tap("Accept");
        Tap("Refuse");
        Assert.Equal((0, "001/010"), (Rows.Length, View.friendCount.Text));
        Assert.False(View.requestObject.ActiveSelf);
    }

    [Fact]
    public void AnInvitationThatArrivesWhileThePageIsOpenOrClosedGetsItsRow()
    {
        Game.ReceiveInvitations("BOT-Cog");
        OpenPage();
        Tap("FriendRequests");
        Assert.Single(Rows);

        // Recorded from here on, because opening the page sends requests of its own. The new row
        // has to come from the push, without a refresh.
        var sent = RecordRequests();
        Game.ReceiveInvitations("BOT-Bolt");
        UntilPushed(() => Rows.Length == 2);
        Assert.Equal("2", View.requestValue.Text);
        Assert.DoesNotContain(kRefresh, sent);

        Tap("Accept");
        Assert.Single(Rows);
        Game.CloseMenu();
        Game.ReceiveInvitations("BOT-Widget");
        // No rows exist to look at while the menu is closed, so the wait watches the player's
        // data: the invitation left over and the new one.
        UntilPushed(() => Player.FriendInfo!.AcceptWaits.Length == 2);
        OpenPage();
        Assert.Equal(2, Rows.Length);
        Assert.Equal("2", View.requestValue.Text);
    }

    [Fact]
    public void AFullListSendsNoInvitation()
    {
        Befriend(PageFriend.kFriendSlotCount);
        OpenPage();
        // With friends in the list the page opens on that list, while a player without any starts
        // among the strangers.
        Assert.True(View.toggleList.Value);
        Tap("FriendAdd");
        var sent = RecordRequests();
        Game.Tap("Invite");
        UntilText("NO_MORE_ADD_FRIEND");
        Assert.DoesNotContain("ReqInviteFriend", sent);
    }

    [Fact]
    public void TheSearchFindsOthersByNickname()
    {
        OpenPage();
        var sent = RecordRequests();
        Tap("Search");
        // The first search runs with an empty field. Blanks and the player's own nickname are
        // turned down as well, before a request is sent.
        UntilText("INFO_SEARCH_IMPOSSIBLE");
        Search("  ");
        Search("Nova");
        Assert.DoesNotContain("ReqSearchFriend", sent);

        Search("Nobody");
        UntilText("INFO_NOT_EXIST_FRIEND");
        Tap("OK");
        Search("BOT-Cog");
        Assert.Equal("BOT-Cog", Rows.Single().userName.Text);
        Tap("Recommend");
        Assert.True(Rows.Length > 1);

        void Search(string name)
        {
            // Emptied first, so that the typed name does not join the text of the last search.
            View.searchInput.Text = "";
            Game.Tap("Nickname");
            Game.Type(name);
            Tap("Search");
        }
    }

    [Fact]
    public void ThePageAsksAgainAfterAFailureAndOtherwiseOnceAMinute()
    {
        WhileRefusing(kRefresh, OpenPage);
        Assert.Empty(Rows);

        var sent = RecordRequests();
        Reopen();
        Assert.NotEmpty(Rows);
        Reopen();
        // The failed request did not start the minute, so the first reopening asks at once and the
        // second, within the minute, does not.
        Assert.Single(sent, kRefresh);
        Game.Clock.Advance(TimeSpan.FromMinutes(1));
        Reopen();
        Assert.Equal(2, sent.Count(key => key == kRefresh));

        void Reopen()
        {
            Game.CloseMenu();
            OpenPage();
        }
    }

    [Fact]
    public void TheLastLoginIsRoundedDownToItsLargestUnit()
    {
        // The largest unit wins and the rest is dropped: 77 hours are 3 days and 5 hours, shown as
        // 3d. Exactly 24 hours still count as hours, and exactly one hour falls under the lowest
        // text.
        OpenPage();
        (double Hours, string Text)[] cases =
        [
            (400 * 24, "Seen over 1y ago"),
            (77, "Seen 3d ago"),
            (24, "Seen 24h ago"),
            (5.5, "Seen 5h ago"),
            (1, "Seen within 1h"),
        ];
        foreach (var (hours, text) in cases)
        {
            Rows[0].ShowLastLogin(TimeSpan.FromHours(hours));
            Assert.Equal(text, Rows[0].userLastLogin.Text);
        }
    }

    [Fact]
    public void AVisitClosesTheMenuOnlyWhenTheStarHasArrived()
    {
        Befriend(2);
        var heard = Hear(EventID.VISIT_FRIEND_STAR, EventID.ALREADY_VISIT_FRIEND_STAR, EventID.GAME_MENU_CLOSING);
        OpenPage();
        var rows = Rows.Cast<UCFriendListItemView>().ToArray();
        // A refused visit must announce nothing, and the menu must not close either, as its
        // closing event is among those heard.
        WhileRefusing("ReqFriendMyStar", rows[0].OnClickVisitFriend);
        Assert.Empty(heard);

        foreach (var row in rows)
        {
            row.OnClickVisitFriend();
            // Checked before any frame is played: one click has to disable the visit buttons of
            // the whole list while the request is under way.
            Assert.DoesNotContain(rows, other => other.friendVisit.IsEnabled);
            Settle();
            Assert.Equal(row.userName.Text, Player.FriendStarData!.FriendDisplayName);
            OpenPage();
            Assert.All(rows, other => Assert.True(other.friendVisit.IsEnabled));
        }
        // Each visit announces itself before the menu closes. The second one starts from the first
        // friend's star and is therefore announced by the other event.
        Assert.Equal(
            [
                EventID.VISIT_FRIEND_STAR,
                EventID.GAME_MENU_CLOSING,
                EventID.ALREADY_VISIT_FRIEND_STAR,
                EventID.GAME_MENU_CLOSING,
            ],
            heard.Select(news => news.Name)
        );
    }

    void OpenPage() => Game.OpenMenu(MenuTab.Friends);

    /// <summary>
    /// Plays frames until the pushed invitation has made the condition true. The server has sent the push, but it
    /// reaches the game in real time, while the driver plays frames as fast as it can: so the frames are spaced out,
    /// and the game does not live through minutes while the push is on its way.
    /// </summary>
    void UntilPushed(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var patience = Stopwatch.StartNew();
        while (!condition())
        {
            // Measured on the real clock, not the game's. When it runs out, the message quotes the
            // source text of the condition, which the compiler passes in as the second argument.
            if (patience.Elapsed > TimeSpan.FromSeconds(10))
                throw new DriverFault($"No push made {what} true within 10 s.");
            Thread.Sleep(5);
            Game.Frame();
        }
    }

    /// <summary>
    /// Invites through Player without the page. It makes fewer friends than asked for if the server
    /// offers fewer strangers.
    /// </summary>
    void Befriend(int count)
    {
        foreach (var stranger in Game.Await(Player.ReqInvitableFriends()).Take(count))
            Game.Await(Player.ReqInviteFriend(stranger.PlayerId));
    }
}
