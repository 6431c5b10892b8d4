/*
 * Collects a friend's building reward through its dialog twice and compares the player's Rp with
 * the amount that the server named beforehand, so no fixed number is needed.
 */
namespace Velquin.Game.Tests;

public sealed class FriendRewardTests() : BackendTest(new DriverOptions { Rich = true })
{
    [Fact]
    public void TheRewardIsWhatTheServerGrantsAndIsGrantedOnce()
    {
        var station = Build(kTownHall, kFactory, kStation).UID;
        Game.LogIn();
        var friend = Ask(Player.ReqInvitableFriends())[0].PlayerId;
        Ask(Player.ReqInviteFriend(friend));
        var (due, before) = (Ask(Player.ReqControlTowerRpValue(friend, station)).Count, Player.Rp);

        var first = DlgFriendReward.Show(1, friend, station);
        Game.Tap("Collect");
        Game.Until($"x{due}");
        Game.DismissReward();
        Assert.Equal((DialogResult.Yes, before + due), (Ask(first).Result, Player.Rp));

        // The reward has been taken, so OK dismisses a message, Close ends the dialog with Unused,
        // and Rp stays where the first collection left it.
        var second = DlgFriendReward.Show(1, friend, station);
        Game.Tap("Collect");
        Game.Tap("OK");
        Game.Tap("Close");
        Assert.Equal((DialogResult.Unused, before + due), (Ask(second).Result, Player.Rp));
    }
}
