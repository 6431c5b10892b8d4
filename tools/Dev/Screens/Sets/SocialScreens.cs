/*
 * Photographs the friends menu, leaderboards, post box, login bonus and friend reward in one rich
 * game. The empty state of a list is taken first where the game starts with it, and is otherwise
 * made by removing what is there. The groups share the player, so the friends made in Friends are
 * still there for Leaderboards, which removes them at its end.
 */
using Velquin.Rules;

namespace Velquin.Dev;

sealed class SocialScreens : IScreenSet
{
    /// <summary>
    /// Replaces the default 0.7 seconds of Shot for the picture that follows the invitations.
    /// </summary>
    const double kNoticeSeconds = 3;

    public void Shoot(Studio studio)
    {
        var game = studio.Open(new() { Rich = true });
        game.EnterGame();
        Friends(studio, game);
        Leaderboards(studio, game);
        PostBox(studio, game);
        LoginBonus(studio, game);

        DlgFriendReward.Show(120, "friend", "station");
        studio.Shot("friend-reward");
    }

    static void Friends(Studio studio, Driver game)
    {
        game.OpenMenu(MenuTab.Friends);
        studio.Shot("friends-find");
        game.Tap("FriendList");
        studio.Shot("friends-none");
        game.Tap("FriendRequests");
        studio.Shot("friends-no-requests");

        // Arrives only after the two empty lists have been photographed, and gives the requests
        // picture its content.
        game.ReceiveInvitations("BOT-Nova", "BOT-Sprocket");
        game.Tap("FriendAdd");
        game.Tap("Recommend");
        for (var i = 0; i < 4; i++)
            game.Tap("Invite");
        game.Tap("FriendRequests");
        studio.Shot("friends-requests", kNoticeSeconds);
        game.Tap("FriendList");
        studio.Shot("friends-list");
        game.CloseMenu();
    }

    static void Leaderboards(Studio studio, Driver game)
    {
        game.Tap("Leaderboard");
        studio.Shot("leaderboard-unranked", 1.5);
        game.Tap("Close");

        game.Await(LogEvent.ReqPartsGacha(count: 11, boutiqueNumber: 1));
        game.Tap("Leaderboard");
        game.Wait(1);
        game.Tap("Growth");
        game.Tap("Vital");
        game.Wait(0.2);
        game.Wheel(default, -20);
        studio.Shot("leaderboard-week", 1.5);
        game.Tap("Close");

        // With the friends removed, the OnlyFriends filter has none to list in the last picture.
        foreach (var friend in App.Player.FriendInfo!.Friends)
            game.Await(App.Player.ReqRemoveFriend(friend.PlayerId));
        game.Tap("Leaderboard");
        game.Wait(1);
        game.Tap("OnlyFriends");
        studio.Shot("leaderboard-empty");
        game.Tap("Close");
    }

    static void PostBox(Studio studio, Driver game)
    {
        game.SendMail(
            "Thanks for waiting",
            "The repairs took longer than planned, so here is something sweet.",
            TypeID.Cash,
            50
        );
        // This mail carries no gift, so its detail closes with Acknowledge where the other offers
        // Collect. It is the one the first Read opens; once acknowledged, the next Read reaches
        // the mail with the gift.
        game.SendMail("Space weather", "Clear skies all week!");
        game.Tap("Mail");
        studio.Shot("post-box");
        game.Tap("Read");
        studio.Shot("post-detail-plain");
        game.Tap("DlgPostDetail/Acknowledge");
        game.Wait(0.5);
        game.Tap("Read");
        studio.Shot("post-detail");
        game.Tap("DlgPostDetail/Collect");
        game.DismissReward();
        game.Tap("Collect");
        game.DismissReward();
        studio.Shot("post-box-empty");
        game.Tap("Close");
    }

    static void LoginBonus(Studio studio, Driver game)
    {
        // Runs for days 1 to 6: six rewards are claimed and the clock ends six days on. The
        // seventh is left for the LoginBonus button, so the picture shows a nearly full row.
        for (var day = 1; day < 7; day++)
        {
            game.Await(App.Player.ReqLoginBonusReward());
            game.Clock.Advance(TimeSpan.FromDays(1));
        }
        game.Tap("LoginBonus");
        game.DismissReward();
        studio.Shot("login-bonus");
        game.Tap("Close");
    }
}
