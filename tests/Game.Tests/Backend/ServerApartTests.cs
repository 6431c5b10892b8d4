namespace Velquin.Game.Tests;

/// <summary>The driver's server in a process of its own, as the bench runs it, on the driver's clock.</summary>
public sealed class ServerApartTests : IDisposable
{
    const int kTownHall = 111100;

    readonly Driver m_game = new(
        new DriverOptions
        {
            Scene = null,
            Rich = true,
            ServerApart = true,
        }
    );

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void ItTellsTimeByTheDriversClockAsItMovesOn()
    {
        m_game.LogIn();
        var uid = m_game.Await(LogEvent.ReqAddBuilding(kTownHall, 1, 2)).Context.UID;
        // Months from the machine's own time, and then on, in frames and while minimised.
        m_game.Wait(1);
        m_game.Pause(60);

        var hurried = m_game.Await(LogEvent.ReqFinishUpgradeTimeNow(uid, 1)).LatestUpgradeFinishTime;

        Assert.InRange(hurried, Clock.UtcNow.AddSeconds(-1), Clock.UtcNow);
    }
}
