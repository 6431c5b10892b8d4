/*
 * Drives the mini-game dialog from the home screen to the start of a play, and checks what is
 * charged, shown and sent on the way. The constructor taps Home first, so each test begins where
 * the MiniGame buttons can be tapped. View and Ranking look their dialog up on the stage at every
 * use, so they follow whichever one is open at that moment. Failures are staged by swapping the
 * backend's interceptor, refusing requests or changing shared manager state, and recorded requests
 * then show whether a start went out.
 */
namespace Velquin.Game.Tests;

public sealed class EntryTests : SocialTest
{
    public EntryTests() => Tap("Home");

    static DlgEventBaseView View => Stage.Find<DlgEventBaseView>()!;
    static DlgEventRankingView Ranking => Stage.Find<DlgEventRankingView>()!;

    [Theory]
    [InlineData("Power", MiniGameType.Combat)]
    [InlineData("Labor", MiniGameType.Labor)]
    [InlineData("Tech", MiniGameType.Tech)]
    [InlineData("Vital", MiniGameType.Vital)]
    public void APlayIsPaidOnceAndBeginsAfterItsGuideWithTheStatThatWasShown(string name, MiniGameType type)
    {
        Game.Await(AvatarContext.ReqPartsGacha(isGacha11: true, boutiqueNumber: 1));
        Game.DrawPair();
        Tap($"MiniGame{name}");
        // Read before the start is pressed: the stat as the label shows it, and the Rp that must
        // remain after exactly one payment at the next price.
        var (stat, left) = (
            View.totalStat.Text,
            (long)Player.Rp - MiniGameManager.GetNextPrice(type, MiniGamePriceType.Rp).Rp
        );

        // The handler is called twice with nothing between, as a double click would do. A second
        // charge would leave less Rp than the amount worked out above.
        View.OnClickStartByRP();
        View.OnClickStartByRP();
        Game.Until($"DlgEvent{name}Guide");
        // Five seconds with the guide still open show that the play waits for the guide to be
        // closed, not for a timer.
        Game.Wait(5);
        var play = Stage.Find<MiniGame>()!;
        Assert.False(play.IsPlaying);
        Game.Tap("CloseGuide");
        Game.Until(() => play.IsPlaying);

        Assert.Equal((type, stat, left), (play.PlayData.GameType, $"{play.PlayData.TotalStat}", (long)Player.Rp));
        Assert.Null(Stage.Find<DlgEventBase>());
    }

    [Fact]
    public void TheBestEightCreaturesHelp()
    {
        // Nine draws, one more than the eight that count, so the choice of the best is put to the
        // test.
        for (var i = 0; i < 9; i++)
            Game.Await(Player.ReqAlienGacha(isTutorial: 0));
        var best = Player.AlienMap.Values.Select(creature => creature.TechStat).OrderDescending().Take(8).ToArray();

        Tap("MiniGameTech");

        // The order matters too: slots must run from the highest stat down, and the sum below
        // covers just these eight.
        Assert.Equal(best.Select(stat => $"{stat}"), View.creature.Select(slot => slot.statValue.Text));
        Assert.Equal($"{best.Sum()}", View.creatureStat.PlainText);
        Tap("DlgEventTech/7");
        Assert.NotNull(Stage.Find<DlgCreatureInfo>());
    }

    [Fact]
    public void ARefusedStartCanBeTriedAgainAndAGuideThatWasReadStaysAway()
    {
        Tap("MiniGameTech");
        // The guide is opened and closed by hand here, which counts as having read it before the
        // first start.
        foreach (var target in new[] { "DlgEventTech/0", "Guide", "CloseGuide" })
            Tap(target);
        WhileRefusing("ReqMiniGameStart", () => Game.Tap("StartCookie"));

        Game.Tap("StartCookie");
        // No guide is closed on the way, so a guide that came up again would hold the play back
        // and this wait would fail.
        Game.Until(() => Stage.Find<MiniGame>() is { IsPlaying: true });

        Assert.Equal(1, MiniGameManager.GetTodayPlayCount(MiniGameType.Tech, MiniGamePriceType.Cash));
        // The one showing is the manual one from above. The Vital count stays 0 because showings
        // are counted per guide.
        Assert.Equal((1, 0), (DlgEventTechGuide.GetShowCount(), DlgEventVitalGuide.GetShowCount()));
    }

    [Fact]
    public void APlayBeginsThoughItsDialogClosedWhileItWasPaidFor()
    {
        Tap("MiniGameLabor");
        var gate = new Promise<bool>();
        // Holds only the start request: it is sent when the gate resolves, so the dialog can be
        // closed while the start is still pending. Other requests pass straight through.
        BackendClient.Interceptor = (request, send) =>
            request.EventKey == "ReqMiniGameStart" ? gate.Then(_ => send()) : send();
        Game.Tap("StartCookie");
        Stage.Find<DlgEventLabor>()!.Close();
        Settle();

        gate.Resolve(true);

        Assert.Equal(MiniGameType.Labor, Game.UntilMiniGameBegins().GameType);
    }

    [Fact]
    public void NoPlayIsSoldWhileAnotherIsStarting()
    {
        Tap("MiniGameLabor");
        var sent = RecordRequests();
        // A Tech play is set going behind the open Labor dialog, without a payment request of its
        // own being needed.
        MiniGameManager.Instance.StartGame(MiniGameType.Tech, MiniGamePriceType.Rp, "other", testMode: true);

        // Calling the handler directly tests the rule itself, whether or not the button could
        // still be tapped.
        View.OnClickStartByCookie();
        Settle();

        Assert.DoesNotContain("ReqMiniGameStart", sent);
    }

    [Fact]
    public void AnEventThatEndsWhileTheDialogIsOpenSellsNoPlay()
    {
        Tap("MiniGameLabor");
        // Taking the events away after the dialog has opened leaves its buttons up, so the check
        // has to happen at the tap.
        PropertyManager.Instance.PropertySet.MiniGameEvents = null;
        var sent = RecordRequests();

        Tap("StartRp");

        UntilText("INFO_EVENT_TIME_OVER");
        Assert.DoesNotContain("ReqMiniGameStart", sent);
    }

    [Fact]
    public void WithoutTheBoardsOnlyTheRankingIsShut()
    {
        // Must come before the dialog opens, so that its request for the boards already meets the
        // refusal.
        Refuse(request => request.Kind == RequestKind.LeaderboardData);
        Tap("MiniGameLabor");

        Assert.Equal(("-", false, true), (View.myScore.Text, View.buttonRanking.IsEnabled, View.buttonRp.IsEnabled));
    }

    [Fact]
    public void ANewDayShowsNoScoreEvenWhileYesterdaysBoardsAreFresh()
    {
        Game.StartMiniGame(MiniGameType.Labor);
        var play = Game.PlayMiniGame(MiniGameSkill.Fair);
        Game.LeaveMiniGame();
        // Three seconds before midnight UTC: the dialog opened now still belongs to the old day,
        // and the four-second wait below crosses into the next.
        Game.Clock.SetUtcNow(UnixTime.NextMidnight(Clock.UtcNow).AddSeconds(-3));
        Tap("MiniGameLabor");
        // Proves that the score was on show before midnight, so the dashes afterwards come from
        // the change of day.
        Assert.Equal($"{play.TotalScore}", View.myScore.Text);
        Stage.Find<DlgEventLabor>()!.Close();
        Settle();

        Game.Wait(4);
        Tap("MiniGameLabor");

        Assert.Equal(
            ("-", "?", "-", "?"),
            (View.myScore.Text, View.myScoreStanding.Text, View.myBest.Text, View.myBestStanding.Text)
        );
        Tap("Ranking");
        Assert.Equal(("-", "-"), (Ranking.stat.Text, Ranking.standing.Text));
    }

    [Fact]
    public void APlayIsRankedOnBothBoardsAndAVisitClosesBothDialogs()
    {
        Game.Await(AvatarContext.ReqPartsGacha(isGacha11: true, boutiqueNumber: 1));
        Game.StartMiniGame(MiniGameType.Labor);
        var play = Game.PlayMiniGame(MiniGameSkill.Fair);
        Game.LeaveMiniGame();

        Tap("MiniGameLabor");
        // The two labels read different scores of the same play: the total score for the day, and
        // the base score for the best.
        Assert.Equal(($"{play.TotalScore}", $"{play.BaseScore.Value}"), (View.myScore.Text, View.myBest.Text));
        Tap("Ranking");
        // The ranking opens on the board of the day's score. BestScore then switches it to the
        // other board.
        Assert.Equal((View.myScore.Text, View.myScoreStanding.Text), (Ranking.stat.Text, Ranking.standing.Text));
        Tap("BestScore");
        Assert.Equal(View.myBest.Text, Ranking.stat.Text);

        Tap("Visit");
        Settle();
        Assert.True(Player.IsFriendStar);
        // An empty stack means that the visit closed the ranking and also the dialog beneath it.
        Assert.True(EzDialogStack.GetRuntimeStack().IsEmpty);
    }
}
