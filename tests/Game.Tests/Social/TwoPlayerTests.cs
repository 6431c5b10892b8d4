/*
 * Two players take turns in one game whose state is static, so every change of player goes through
 * PlayAs, which leaves the game and enters it again under another name. Ben draws more parts than
 * Ada and is expected first on the leaderboard; she invites him, he accepts, and each then sees
 * the other in the friends' ranking. Ada finally assigns Ben's avatar to a hot spring and enters
 * once more to find it still there.
 */
namespace Velquin.Game.Tests;

/// <summary>Two people and no computer players. The game's state is static, so they take turns at starting it.</summary>
public sealed class TwoPlayerTests()
    : SessionTest(new DriverOptions { Rich = true, Backend = options => options with { ComputerPlayers = false } })
{
    const int kTownHall = 111100;
    const int kHotSpring = 111300;

    [Fact]
    public void TheyBefriendEachOtherLendAnAvatarAndMeetOnALeaderboard()
    {
        var ben = PlayAs("Ben");
        DrawParts(times: 3);

        PlayAs("Ada");
        DrawParts(times: 1);
        Game.OpenMenu(MenuTab.Friends);
        Tap("Invite");

        PlayAs("Ben");
        Game.OpenMenu(MenuTab.Friends);
        Tap("FriendRequests");
        Tap("Accept");
        Game.CloseMenu();
        AssertRanking(friend: "Ada");

        var ada = PlayAs("Ada");
        AssertRanking(friend: "Ben");
        Game.Erect(kTownHall);
        var spring = Game.Erect(kHotSpring);
        var avatar = Assert.Single(Game.Await(ada.ReqFriendAvatarInfo()));
        Assert.Equal(ben.Avatar.GetPartsStatValues(), avatar.AvatarTotalStatValues);
        Game.Await(spring.ReqAssignFriendAvatar(avatar));

        // The building is looked up again by its UID, because the object from before belongs to
        // the session that PlayAs has ended.
        spring = PlayAs("Ada").MyStar.FindBuilding(spring.UID)!;
        Assert.Equal("Ben", spring.FriendAvatar!.DisplayName);
        Assert.InRange(spring.GetAbility()!.BonusValue, 1, spring.GetAvatarBonusValue());
    }

    PlayerData PlayAs(string name)
    {
        // The identity is the name padded to 32 characters, so "Ben" is followed by 29 dashes. It
        // must be written before EnterGame, or the game would start with the previous player's.
        File.WriteAllText(DeviceIdentity.FilePath, name.PadRight(32, '-'));
        Game.Away(1);
        return Game.EnterGame(name);
    }

    void DrawParts(int times)
    {
        for (var draw = 0; draw < times; draw++)
            Game.Await(AvatarContext.ReqPartsGacha(isGacha11: true, boutiqueNumber: 2));
    }

    void AssertRanking(string friend)
    {
        Tap("Leaderboard");
        // The full list holds both players in the same order whoever looks; the friends' list
        // leaves out the player who is looking.
        Assert.Equal(["Ben", "Ada"], Ranked());
        Tap("OnlyFriends");
        Assert.Equal([friend], Ranked());
        Tap("Close");

        static IEnumerable<string> Ranked() =>
            Stage
                .Find<DlgLeaderBoardView>()!
                .grid.Owner.GetComponentsInChildren<UCLeaderBoardItemView>()
                .Select(row => row.userName.Text);
    }

    void Tap(string target)
    {
        Game.Tap(target);
        Game.Wait(0.6);
    }
}
