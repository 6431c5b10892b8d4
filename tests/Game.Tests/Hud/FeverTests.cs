using Velquin.Dev;

namespace Velquin.Game.Tests;

public sealed class FeverTests : IDisposable
{
    readonly Driver m_game = new();
    readonly IPromise<FeverController> m_closed;
    readonly GalaxyData m_row;
    readonly BigInteger m_price;

    public FeverTests()
    {
        var galaxy = m_game.EnterGame("Nova").CurrentGalaxy;
        (m_row, m_price) = (galaxy.Row, DataService.Get<PlanetData>(galaxy.ExplorablePlanetTIDs[^1]).SpaceshipPrice);
        m_closed = FeverController.Show();
        m_game.Wait(0.5);
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void APerfectFeverDoublesAndItsButtonDoublesOnlyOnceMore()
    {
        for (var pops = 0; pops < 15; pops++)
            m_game.PopBall();
        m_game.Wait(1);
        m_game.Tap("DoubleFever");
        Stage.Find<FeverView>()!.OnClickResultAds();

        var fever = m_game.Await(m_closed);
        var popped =
            m_price / m_row.FeverDiv0
            + 2 * (m_price / m_row.FeverDiv1)
            + 4 * (m_price / m_row.FeverDiv2)
            + 8 * (m_price / m_row.FeverDiv3);
        Assert.Equal((true, popped * 4), (fever.IsPerfect, fever.reward));
    }

    [Fact]
    public void RunningOutOfTimeKeepsTheGoldWon()
    {
        m_game.PopBall();
        m_game.Wait(GameDefine.kFeverTime + 1);
        Assert.Null(Stage.Find<FeverBall>());
        m_game.Tap("CollectFever");

        var fever = m_game.Await(m_closed);
        Assert.Equal((false, m_price / m_row.FeverDiv0), (fever.IsPerfect, fever.reward));
    }

    [Fact]
    public void BallsStayInTheFieldAndSlowEnoughToCatch()
    {
        for (var pops = 0; pops < 7; pops++)
            m_game.PopBall();
        while (Stage.Find<FeverBall>() is not null)
        {
            Assert.All(Stage.FindAll<FeverBall>(), ball =>
            {
                Assert.InRange(ball.Owner.Position.X, -300, 300);
                Assert.InRange(ball.Owner.Position.Y, -450, 380);
                Assert.InRange(ball.GetComponent<RigidBody>()!.Velocity.Length(), 0, 1000);
            });
            m_game.Frame();
        }
    }
}
