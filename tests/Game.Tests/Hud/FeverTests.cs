/*
 * Plays the fever mini-game from its first ball to its reward. The constructor opens it through
 * FeverController.Show and keeps the promise that yields the controller once the player has
 * collected, so a test plays, taps a closing button and then awaits m_closed. Expected rewards are
 * worked out from the galaxy's row and a spaceship price.
 */
namespace Velquin.Game.Tests;

public sealed class FeverTests : GameTest
{
    readonly IPromise<FeverController> m_closed;
    readonly GalaxyData m_row;
    readonly BigInteger m_price;

    public FeverTests()
    {
        // The reward is based on the spaceship price of the last explorable planet in the galaxy,
        // read before the fever starts.
        var galaxy = Game.EnterGame().CurrentGalaxy;
        (m_row, m_price) = (galaxy.Row, DataService.Get<PlanetData>(galaxy.ExplorablePlanetTIDs[^1]).SpaceshipPrice);
        m_closed = FeverController.Show();
        Game.Wait(0.5);
    }

    [Fact]
    public void APerfectFeverDoublesAndItsButtonDoublesOnlyOnceMore()
    {
        // The 15 pops clear the field: 1 + 2 + 4 + 8 balls, matching the four terms of the sum
        // below.
        for (var pops = 0; pops < 15; pops++)
            Game.PopBall();
        Game.Wait(1);
        Game.Tap("DoubleFever");
        // Calls the handler directly, as a second press would, and must add nothing. A perfect
        // fever doubles the gold and the button doubles it again, hence popped * 4; another
        // doubling would give 8.
        Stage.Find<FeverView>()!.OnClickResultAds();

        var fever = Game.Await(m_closed);
        var popped =
            m_price / m_row.FeverDiv0
            + 2 * (m_price / m_row.FeverDiv1)
            + 4 * (m_price / m_row.FeverDiv2)
            + 8 * (m_price / m_row.FeverDiv3);
        Assert.Equal((true, popped * 4), (fever.IsPerfect, fever.reward));
    }

    [Fact]
    public void RunningOutOfTimeKeepsTheGoldWon_AndTheClockKeepsItsFormToTheEnd()
    {
        Game.PopBall();
        var clock = Stage.Find<FeverView>()!.feverTracker.labelTimer!;
        var shown = new HashSet<string>();
        // Samples the clock every 0.05 seconds until one second past the end, so a badly formed
        // text near zero would be caught.
        for (var waited = 0.0; waited < GameDefine.kFeverTime + 1; waited += 0.05)
        {
            Game.Wait(0.05);
            shown.Add(clock.Text);
        }
        Assert.All(shown, text => Assert.Matches(@"^\d\d:\d\d\.\d\d$", text));
        Assert.Equal("00:00.00", clock.Text);
        Assert.Null(Stage.Find<FeverBall>());
        Game.Tap("CollectFever");

        var fever = Game.Await(m_closed);
        // One pop earns the first share, and a fever that is not perfect leaves it undoubled.
        Assert.Equal((false, m_price / m_row.FeverDiv0), (fever.IsPerfect, fever.reward));
    }

    [Fact]
    public void BallsStayInTheFieldAndSlowEnoughToCatch()
    {
        for (var pops = 0; pops < 7; pops++)
            Game.PopBall();
        // Nothing is popped from here on, so the loop ends when time runs out and the balls are
        // removed.
        while (Stage.Find<FeverBall>() is not null)
        {
            Assert.All(Stage.FindAll<FeverBall>(), ball =>
            {
                Assert.InRange(ball.Owner.Position.X, -300, 300);
                Assert.InRange(ball.Owner.Position.Y, -450, 380);
                Assert.InRange(ball.GetComponent<RigidBody>()!.Velocity.Length(), 0, 1000);
            });
            Game.Frame();
        }
    }

    [Fact]
    public void ItsSkyLeavesThePlanetUndrawnUnseen_AndLetsItShowThroughAsItFadesOut()
    {
        var panel = Stage.Find<FeverView>()!.panel;
        Assert.True(panel.CoversScreen);
        // Captures the same moment with and without the covering flag. Equal pictures mean that
        // what is left undrawn beneath the panel could not have been seen.
        var covered = Screen();
        panel.CoversScreen = false;
        var whole = Screen();
        panel.CoversScreen = true;
        Assert.Equal(whole, covered);

        while (Stage.Find<FeverBall>() is not null)
            Game.PopBall();
        Game.Wait(1.2);
        Game.Tap("CollectFever");
        // Halfway through the exit the panel is translucent. Forcing the flag back on must change
        // the picture, which shows that the planet was being drawn beneath it.
        Game.Wait(Theme.kExitSeconds / 2);
        var fading = Screen();
        panel.CoversScreen = true;
        Assert.NotEqual(fading, Screen());
    }

    /// <summary>
    /// Captures at quarter scale to keep the comparison small. The pixels are copied because the
    /// span refers to memory that is released when the method returns.
    /// </summary>
    static byte[] Screen()
    {
        using var screen = Camera.CaptureScreen(pixelsPerUnit: 0.25f);
        using var pixels = screen.Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
