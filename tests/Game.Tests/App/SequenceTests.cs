/*
 * Checks the long sequences of the main scene: flights to another planet or galaxy, and fevers set
 * off by a full candy jar. The constructor enters the game and gives so much gold that prices do
 * not stand in the way. Tests skip to the last assembly step, launch by taps, and then wait on
 * views, music and InputBlock to follow the sequence. Several cut a sequence short with Game.Away
 * and check the player that the next EnterGame returns.
 */
namespace Velquin.Game.Tests;

/// <summary>The journeys and fevers that the main scene runs.</summary>
public sealed class SequenceTests : SessionTest
{
    /// <summary>
    /// Steps count from zero, so the last is one less than their number; step 1 is shown as "Step 2
    /// of 5".
    /// </summary>
    const int kLastStep = PlanetContext.kAssemblyStepCount - 1;

    readonly PlayerData m_player;

    public SequenceTests()
    {
        m_player = Game.EnterGame();
        m_player.AddGameMoney(this, BigInteger.Pow(10, 30));
    }

    static bool IsWelcoming => Stage.Find<PlanetEnterView>() is not null;

    [Fact]
    public void APlanetWelcomesThePlayerOnlyOnce()
    {
        Assert.True(IsWelcoming);

        Game.Away(60);
        Game.EnterGame();
        Assert.False(IsWelcoming);
    }

    [Fact]
    public void AFlightBlocksInputUntilTheWelcomeAndThenReportsThePlanet()
    {
        int home = m_player.CurrentPlanetTID;
        Game.Wait(20);
        Launch();
        // Recording starts after the launch, so the report and the backup found below belong to
        // this flight.
        var sent = RecordRequests();

        Game.Until(() => IsWelcoming);
        // The back key is pressed while the welcome shows but input is still blocked, so no quit
        // question may open.
        Game.Back();
        Assert.True(InputBlock.IsOn() && EzDialogStack.GetRuntimeStack().IsEmpty);
        Game.Until(InputBlock.IsOff);
        Game.Wait(1);
        Assert.NotEqual(home, m_player.CurrentPlanetTID);
        Assert.Contains("ReportDiscoverPlanet", sent);
        Assert.Contains("ReqSavePlaySnapshot", sent);

        Game.Tap("PreviousPlanet");
        Assert.Equal(home, m_player.CurrentPlanetTID);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.6)]
    public void AWindowClosedAfterTheLaunchIsPaidKeepsTheJourney(double secondsLater)
    {
        int home = m_player.CurrentPlanetTID;
        Game.SkipToStep(kLastStep);
        Game.Tap("Ship");
        Game.Tap("Launch");
        Game.Wait(secondsLater);

        Game.Away(60);
        Assert.NotEqual(home, Game.EnterGame().CurrentPlanetTID);
    }

    [Fact]
    public void AClearThatIsAnsweredWhileTheWindowClosesStillLeavesTheGalaxy()
    {
        int left = m_player.CurrentGalaxyTID;
        Game.SkipToLastPlanet();
        Game.SkipToStep(kLastStep);
        Game.Wait(3);
        var slowLine = new Promise();
        // Only the clear request waits for slowLine; others go out at once. This holds the
        // galaxy's clear open for as long as the test needs.
        BackendClient.Interceptor = (request, send) =>
            request.EventKey == "ReqClearGalaxy" ? slowLine.Then(send) : send();
        Game.Tap("Ship");
        Game.Tap("Launch");
        Game.Tap("Go");
        // Closing must begin while the clear is still unanswered, and this wait makes sure that it
        // is.
        Game.Until(NetWait.IsActive);

        Application.RequestClose();
        Game.Wait(0.5);
        // The request goes through only now, half a second into the closing, and its result must
        // still be saved.
        slowLine.Resolve();
        Game.Away(60);
        Assert.NotEqual(left, Game.EnterGame().CurrentGalaxyTID);
    }

    [Fact]
    public void TheTutorialGivesThePriceOfTheNextStepAndOpensTheShipyard()
    {
        // Gold is read before the skip, so the check also holds that skipping costs nothing.
        var gold = m_player.GameMoney;
        Game.SkipToStep(1);
        EventService.SendEvent(this, EventID.TUTO_INFO_SHIP);

        Game.Until("Step 2 of 5");
        // The price is multiplied before the whole-number division, which drops the remainder: a
        // price of 100 would give 200 / 15 = 13.
        Assert.Equal(gold + (BigInteger)m_player.CurrentPlanet.Row.SpaceshipPrice * 2 / 15, m_player.GameMoney);
    }

    [Fact]
    public void TheLastPlanetsShipLeadsToAnotherGalaxyAndItsMusic()
    {
        var left = m_player.CurrentGalaxy;
        Game.SkipToLastPlanet();
        Game.SkipToStep(kLastStep);
        Game.Wait(3);

        Game.Tap("Ship");
        Game.Tap("Launch");
        Game.Tap("Go");
        UntilText("IS_EXIST_NEW_PLANET_TITLE");

        // The galaxy left behind counts one clear, while the music already belongs to the new one.
        Assert.Equal((1, m_player.CurrentGalaxy.Row.Bgm), (left.CompleteCount, Music));
        Assert.True(InputBlock.IsOff());
    }

    [Fact]
    public void AnEscapeCountsNoClearAndReportsNoPlanet()
    {
        var left = m_player.CurrentGalaxy;
        var sent = RecordRequests();
        EventService.SendEvent(this, EventID.ESCAPE_GALAXY_IMMEDIATELY);
        Game.Tap("Go");
        Game.Tap("Escape");
        // The overlay has to be seen first; otherwise the next wait could end before the escape
        // has blocked input.
        Game.Until(() => Stage.Find<OverlayEscape>() is not null);
        Game.Until(InputBlock.IsOff);

        // The player must really have moved, or the missing clear and report would prove nothing.
        Assert.NotSame(left, m_player.CurrentGalaxy);
        Assert.Equal(0, left.CompleteCount);
        Assert.DoesNotContain("ReportDiscoverPlanet", sent);
    }

    [Fact]
    public void AFullJarBlocksInputStartsOneFeverAndPaysItsGold()
    {
        var gold = m_player.GameMoney;
        FillTheJar();
        Assert.False(Game.CanTap("Ship"));
        // One candy more than the jar needs must not start a second fever, which Assert.Single
        // checks below.
        Game.Await(m_player.ReqAddFeverCandyCount());

        // Until the fever lives, a tap would reach the planet that leaves beneath it.
        Game.Until(() => Stage.Find<FeverBall>() is not null);
        var heldFrames = 0;
        // Each turn runs one frame and checks that input stays blocked for as long as the ball is
        // held.
        for (; Stage.IsHeld(Stage.Find<FeverBall>()!); heldFrames++, Game.Frame())
            Assert.True(InputBlock.IsOn());
        // Without this, a ball that was never held would pass the loop unchecked.
        Assert.NotEqual(0, heldFrames);
        Game.Until(InputBlock.IsOff);
        Game.Wait(4);
        Game.PopBall();
        var fever = Assert.Single(Stage.FindAll<FeverController>());
        CollectTheFever();

        // Exactly one reward is paid, and the jar is empty again.
        Assert.Equal((gold + fever.reward, 0), (m_player.GameMoney, m_player.FeverCandyCount));
    }

    [Fact]
    public void AFailedResetRestoresTheMusicAndAllowsTheNextFever()
    {
        Refuse("ReqResetFeverCandy");
        FillTheJar();
        // This also waits for the default music, so it checks that the refused reset does not
        // leave the fever's music playing.
        CollectTheFever();
        Game.Tap("OK");

        // One more candy is enough to start the next fever, so the failed one must not be left
        // marked as running.
        Game.Await(m_player.ReqAddFeverCandyCount());
        Game.Until("FeverBanner");
    }

    [Fact]
    public void AFeverThatQuittingCutShortComesWithTheNextCandy()
    {
        FillTheJar();
        Game.Until(() => Stage.Find<FeverBall>() is not null);
        // The player leaves after the ball appears but before collecting, so the fever is still
        // unfinished.
        Game.Away(60);

        Game.Await(Game.EnterGame().ReqAddFeverCandyCount());
        Game.Until("FeverBanner");
    }

    [Fact]
    public void AFeverWaitsForAJourneyToEnd()
    {
        Launch();
        FillTheJar();

        Game.Until("FeverBanner");
        // When the banner shows, the journey has already moved the player on to the second planet.
        Assert.Equal(1, m_player.CurrentGalaxy.ActivePlanetIndex);
        Assert.True(InputBlock.IsOn());
    }

    [Fact]
    public void TheSessionsEndStopsTimeAndLeadsToTheTitle()
    {
        // Minutes to a frame, or twenty hours would take too long.
        Time.Scale = 10_000;
        Game.Until(() => Time.Scale == 0);
        UntilText("SESSION_EXPIRED");

        Game.Tap("OK");
        Game.UntilScene(SceneName.kTitle);
    }

    void Launch()
    {
        Game.SkipToStep(kLastStep);
        Game.Tap("Ship");
        Game.Tap("Launch");
        // Waits only for the dialog to close, so the caller gets control back while the flight is
        // still under way.
        Game.Until(() => Stage.Find<DlgMovePlanet>() is null);
    }

    void FillTheJar()
    {
        // Each request is awaited before the count is read again, so the loop stops at the full
        // jar. A jar that is already full gets no candy.
        while (m_player.FeverCandyCount < GameDefine.kNeedCandyCount)
            Game.Await(m_player.ReqAddFeverCandyCount());
    }

    void CollectTheFever()
    {
        Game.Until(() => Game.CanTap("CollectFever"));
        Game.Tap("CollectFever");
        // The return of the default music marks the end of the fever, so callers may check gold
        // and candies after this.
        Game.Until(() => Music == GameMainScene.kDefaultMusic);
    }
}
