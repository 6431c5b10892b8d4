/*
 * Stops and restarts a real server under a running game to see which requests are kept, dropped or
 * repeated. The data folder outlives each server, so a restarted one knows the same players.
 * StopServer and RestartServer must come in pairs before a test awaits a successful answer.
 */
using Newtonsoft.Json.Linq;
using Velquin.Server;

namespace Velquin.Game.Tests;

/// <summary>A server that goes away and comes back at the same address.</summary>
public sealed class OutageTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("velquin-").FullName;
    readonly Driver m_game;
    BackendHost? m_server;

    public OutageTests()
    {
        // Port 0 lets the system pick a free port. Restarts reuse the address that came of it,
        // since the game keeps calling there.
        m_server = Start("http://127.0.0.1:0");
        m_game = new Driver(new DriverOptions { Scene = null, Server = m_server.Address });
        m_game.LogIn();
    }

    public void Dispose()
    {
        m_game.Dispose();
        // Null if a test ended between stop and restart. The folder is deleted last, once nothing
        // has its files open.
        m_server?.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void RequestsWaitOutAShortOutageAndGoOnInTheSameSessionInOrder()
    {
        StopServer();
        var (first, second) = (LogEvent.ReqAddFeverCandyCount(), LogEvent.ReqAddFeverCandyCount());
        m_game.Wait(10);

        RestartServer();

        // Counts of 1 and 2 show that each request arrived once and in order.
        Assert.Equal((1, 2), (m_game.Await(first).CandyCount, m_game.Await(second).CandyCount));
    }

    [Fact]
    public void ARequestThatTimedOutIsNeverSentLate()
    {
        StopServer();
        Assert.Throws<GameSparkException>(() => m_game.Await(LogEvent.ReqAddFeverCandyCount()));

        RestartServer();
        m_game.Wait(5);

        // Had the timed-out request been sent after the restart, this count would be 2.
        Assert.Equal(1, m_game.Await(LogEvent.ReqAddFeverCandyCount()).CandyCount);
    }

    [Fact]
    public void AReportOutlastsTheOutageAndARestartOfTheGame()
    {
        StopServer();
        var report = LogEvent.ReportDiscoverPlanet(TypeID.Mercurius);
        LogEvent.ReportFinishTutorial("100");
        m_game.Wait(45);
        // After 45 s a report is still pending, where an ordinary request would have failed.
        Assert.Equal(PromiseState.Pending, report.State);

        m_game.Away(60);
        RestartServer();
        m_game.LogIn();
        m_game.Wait(3);

        Assert.Contains("100", m_game.LogIn().FinishedTutorial.Keys);
        // An empty list in the file shows that the delivered reports were removed and won't be
        // sent again.
        Assert.Empty(
            JArray.Parse(File.ReadAllText(Directory.GetFiles(Path.Combine(m_game.DataFolder, "reports")).Single()))
        );
    }

    [Fact]
    public void ATakeOverDuringTheOutageIsNoticedUnasked()
    {
        var terminated = false;
        BackendClient.Instance.SessionTerminatedListener = _ => terminated = true;
        StopServer();
        RestartServer();

        OtherDevice.TakeOver(m_game.ServerAddress);

        // The test sends nothing after the take-over, so the game must have reconnected and
        // learned of it by itself.
        m_game.Until(() => terminated);
        Assert.False(BackendClient.IsAuthenticated);
    }

    BackendHost Start(string address) =>
        Task.Run(() => BackendHost.StartAsync(new BackendOptions { DataFolder = m_folder, Urls = address }))
            .GetAwaiter()
            .GetResult();

    void RestartServer() => m_server = Start(m_game.ServerAddress.ToString());

    void StopServer()
    {
        m_server!.Dispose();
        m_server = null;
        // This either finds the connection closed or is lost with it; afterwards the client knows.
        BackendClient
            .Instance.Send(new Request(RequestKind.LogEvent, [], "ReqMailList"), timeoutMillis: 100)
            .Catch(_ => { });
        m_game.Wait(0.2);
    }
}
