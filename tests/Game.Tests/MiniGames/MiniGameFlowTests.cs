/*
 * Follows whole plays of one mini-game from the start through the result screen to the reward, the
 * day's play counts and the leaderboards. PlayBriefly supplies a finished play for tests that are
 * about what comes after it, Result finds the open result screen and Plays reads today's counts by
 * currency. Medals are noted before a play, and the reward is the difference afterwards. Lost or
 * refused answers are staged through the backend's interceptor, and setting it to null lets
 * requests through again.
 */
using System.Reflection;

namespace Velquin.Game.Tests;

public sealed class MiniGameFlowTests : MiniGameTest
{
    const MiniGameType kGame = MiniGameType.Labor;

    [Fact]
    public void APlayIsCountedRewardedAndRankedForTheDay()
    {
        // More than may help, so that game and server must agree on the best of them.
        for (var count = 0; count < MiniGameScoring.kHelperCount + 2; count++)
            Game.Await(Player.ReqAlienGacha(isTutorial: 0));
        // Noted after the draws, so that only the play itself can account for the difference.
        var medals = (int)Player.Medal;
        Game.StartMiniGame(kGame);
        var play = Game.PlayMiniGame(MiniGameSkill.Novice);
        Assert.True(Game.Sees(play.TotalScore.ToPriceString()));
        Assert.True(Game.Sees($"+{(int)Player.Medal - medals}"));
        Game.LeaveMiniGame();

        var boards = Game.Await(MiniGameManager.Instance.RequestLeaderboard(kGame));
        // The boards keep different scores, the highest base score and the sum of total scores.
        // After a single play both must equal that play's own values.
        Assert.Equal(
            (play.BaseScore.Value, play.TotalScore),
            (boards.MaxBaseScore.Me!.Value, boards.SumTotalScore.Me!.Value)
        );
        Assert.Equal((1, 0), Plays());
        Assert.True(Game.CanTap("Menu"));

        // A full day away puts the player into the next day, where both the counts and the own
        // entry on the board must be gone.
        Game.Away(TimeSpan.FromDays(1).TotalSeconds);
        Game.EnterGame();
        Assert.Equal((0, 0), Plays());
        Assert.Null(Game.Await(MiniGameManager.Instance.RequestLeaderboard(kGame)).SumTotalScore.Me);
    }

    [Fact]
    public void APlayEndedEarlyShowsWhatTheServerPaidAndSaysThatTimeCutIt()
    {
        var medals = (int)Player.Medal;
        var play = Game.StartMiniGame(kGame);
        // A score that a whole game pays well, made in a few seconds.
        while (play.PlayData.BaseScore.Value < 12_000)
            Game.MoveInMiniGame();
        // A wrong move ends the play at once, long before its time is up, while the score is
        // already high.
        Game.MoveInMiniGame(right: false);
        Game.UntilMiniGameResult();

        // What was really paid, against what the tables give for this total score with no cut for
        // time.
        var (paid, whole) = (
            (int)Player.Medal - medals,
            MiniGameScoring.GetMedals(play.PlayData.TotalScore, DataService.Tables)
        );
        // Guards the test itself: if the play had been paid in full, the text about the cut would
        // have nothing to show.
        Assert.True(paid < whole, $"{paid} medals of {whole}: the play was not cut short");
        Assert.Equal(
            ($"+{paid}", Localization.Format("UI_MINIGAME_RESULT_CUT", whole)),
            (Result.rewardMedals.Text, Result.rewardCut.Text)
        );
        Assert.True(Game.Sees("RewardCut"));
        Game.LeaveMiniGame();
    }

    [Fact]
    public void AResultWhoseAnswerWasLostShowsWhatThePlayPaidWhenSentAgain()
    {
        var medals = (int)Player.Medal;
        Game.Log.Expect("lost");
        // The finish request does reach the server, and only its answer is replaced by a failure.
        // The server has therefore handled the play while the client believes it has not.
        BackendClient.Interceptor = (request, send) =>
            request.EventKey == "ReqMiniGameFinish"
                ? send().Then(_ => Promise<Answer>.Resolved(Answer.Failure(ErrorCode.NotFound, "lost")))
                : send();
        var play = Game.StartMiniGame(kGame);
        Move(12);
        // Waits out the whole game time, so the play ends by its clock and no cut for an early end
        // applies.
        Game.Wait(GameDefine.kMiniGameLaborGameTime);
        Game.Until(() => Game.CanTap("Reconnect"));

        BackendClient.Interceptor = null;
        Game.Tap("Reconnect");
        Game.Until(() => Result.IsRewarded());

        // Measured from before the play, so it covers both sends. The label must show this sum
        // even though the first answer never arrived.
        var paid = (int)Player.Medal - medals;
        Assert.True(paid > 0);
        Assert.Equal(($"+{paid}", false), (Result.rewardMedals.Text, Game.Sees("RewardCut")));
        Game.LeaveMiniGame();
    }

    static MiniGameResult Result => Stage.Find<MiniGameResult>()!;

    [Fact]
    public void ARetryIsPaidOnceHoweverTheFadingResultIsTapped()
    {
        var first = PlayBriefly();
        // Read after the first play, so that only the retry can change it.
        var cookies = (int)Player.Cash;
        var price = MiniGameManager.GetNextPrice(kGame, MiniGamePriceType.Cash).Cash;

        Game.Tap("RetryCookie");
        // A tenth of a second into the fade the buttons are still drawn, and the next two taps aim
        // at their positions. Neither may buy another play or leave the game.
        Game.Wait(0.1);
        Game.TapAt(Sight.TapPoint("RetryCookie")!.Value);
        Game.TapAt(Sight.TapPoint("ExitGame")!.Value);
        var second = Game.UntilMiniGameBegins().PlayData;

        Assert.Equal(cookies - price, (int)Player.Cash);
        // The first play was paid in Rp and the retry in cookies, hence one of each.
        Assert.Equal((1, 1), Plays());
        Assert.NotEqual(first.GameId, second.GameId);
        Assert.Equal(0, second.BaseScore.Value);
    }

    [Fact]
    public void AnUnreportedPlayWarnsBeforeLeavingAndCanBeSentAgain()
    {
        var medals = (int)Player.Medal;
        Refuse("ReqMiniGameFinish");
        PlayBriefly();
        Game.Tap("ExitGame");
        // Answering No to the warning keeps the result screen open, which is what makes the second
        // sending possible.
        Game.Tap("DlgMessageBox/No");

        BackendClient.Interceptor = null;
        Game.Tap("Reconnect");
        Game.Until(() => (int)Player.Medal > medals);
        Game.LeaveMiniGame();
    }

    [Fact]
    public void TheBackKeyAsksWithTheClockStoppedAndTheSessionsEndWaitsForThePlay()
    {
        var play = Game.StartMiniGame(kGame);

        Game.Back();
        Game.Until("Stay");
        // The clock must read the same after two seconds under the question, and run on once Stay
        // is tapped.
        var left = play.PlayData.RemainTime.Value;
        Game.Wait(2);
        Assert.Equal(left, play.PlayData.RemainTime.Value);
        Game.Tap("Stay");
        Game.Wait(0.5);
        Assert.True(play.PlayData.RemainTime.Value < left);

        // The method isn't public, so it is reached by name. Renaming it breaks this test at run
        // time, not at compile time.
        typeof(GameMainScene)
            .GetMethod("ForceTerminateSession", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(Stage.Find<GameMainScene>(), null);
        Game.Wait(0.5);
        // A move that still scores shows that the ended session has not interrupted the play. Its
        // message is expected only after the result is left.
        Move(1);

        Assert.True(EzDialogStack.GetRuntimeStack().IsEmpty);
        Assert.Equal(MiniGameScoring.kHitScore, play.PlayData.BaseScore.Value);
        Game.UntilMiniGameResult();
        Game.LeaveMiniGame();
        Game.Until(Localization.Get("SESSION_EXPIRED"));
    }

    [Fact]
    public void ARefusedRetryLeavesTheChoiceOpen()
    {
        // Played before the refusal is set, because the first play needs its own start request to
        // succeed.
        PlayBriefly();
        Refuse("ReqMiniGameStart");
        Game.Tap("RetryRp");
        Game.Tap("DlgMessageBox/OK");

        Game.LeaveMiniGame();
        Assert.Equal((1, 0), Plays());
    }

    [Fact]
    public void AnUnknownGameAndASecondStartAreRefusedAndATestPlaySendsNothing()
    {
        var manager = MiniGameManager.Instance;
        // If the test play did report its result, it would run into this refusal.
        Refuse("ReqMiniGameFinish");
        Game.Log.Expect("Minigame not found, Fever");
        Game.Log.Expect("already running");

        manager.StartGame(MiniGameType.Fever, MiniGamePriceType.Rp, "none", testMode: true);
        manager.StartGame(kGame, MiniGamePriceType.Rp, "first", testMode: true);
        manager.StartGame(MiniGameType.Tech, MiniGamePriceType.Rp, "second", testMode: true);
        var play = Game.PlayMiniGame(MiniGameSkill.Novice);

        // The game is that of the first accepted start, so the later Tech start changed nothing.
        // The id has 36 characters, so it is none of the short words passed above.
        Assert.Equal((kGame, 36), (play.GameType, play.GameId.Length));
        Game.LeaveMiniGame();
    }

    static (int Rp, int Cash) Plays() =>
        (
            MiniGameManager.GetTodayPlayCount(kGame, MiniGamePriceType.Rp),
            MiniGameManager.GetTodayPlayCount(kGame, MiniGamePriceType.Cash)
        );

    /// <summary>
    /// Makes three moves and lets the play run until its result is up. The returned data stays
    /// readable, so a caller can compare it with a later play.
    /// </summary>
    MiniGamePlayData PlayBriefly()
    {
        var play = Game.StartMiniGame(kGame).PlayData;
        Move(3);
        Game.UntilMiniGameResult();
        return play;
    }
}
