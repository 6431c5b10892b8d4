using System.Net;
using System.Net.Sockets;
using System.Text;
using Velquin.Server;

namespace Velquin.Game.Tests;

/// <summary>A connection that breaks after the server has done what was asked, but before its answer arrives.</summary>
public sealed class LostAnswerTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("velquin-").FullName;
    readonly BackendHost m_server;
    readonly Relay m_relay;
    readonly Driver m_game;

    public LostAnswerTests()
    {
        m_server = Task.Run(() => BackendHost.StartAsync(new BackendOptions { DataFolder = m_folder }))
            .GetAwaiter()
            .GetResult();
        m_relay = new Relay(m_server.Address);
        m_game = new Driver(new DriverOptions { Scene = null, Server = m_relay.Address });
        m_game.LogIn();
    }

    public void Dispose()
    {
        m_game.Dispose();
        m_relay.Dispose();
        m_server.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void APurchaseWhoseAnswerWasLostIsSentAgainAndPaidForOnce()
    {
        var price = DataService.Get<CashItemData>(TypeID.LabMaterial_2).Cash;
        var cookies = (int)m_game.LogIn().Cash;

        m_relay.CutTheAnswerThatHolds("BalanceChanged");
        var bought = m_game.Await(LogEvent.ReqBuyInventoryItem([new CountableItem(TypeID.LabMaterial_2, 1)]));

        Assert.Equal(1, m_relay.Cuts);
        Assert.Equal(-price, bought.Currencies.Single().BalanceChanged);
        Assert.Equal(cookies - price, (int)m_game.LogIn().Cash);
    }

    [Fact]
    public void ARequestWhoseConnectionBrokeUnderItIsSentAgainAtOnceNotAtTheNextRetry()
    {
        // As behind a proxy that gives up on a server that hangs: the connection closes while the answer is awaited.
        // Sent again at the retry every 2 s instead, three in a row would not all be answered within a tenth of that.
        var waits = new List<double>();
        for (var purchase = 0; purchase < 3; purchase++)
        {
            m_relay.CutTheAnswerThatHolds("BalanceChanged");
            var sent = Time.UnscaledNow;
            m_game.Await(LogEvent.ReqBuyInventoryItem([new CountableItem(TypeID.LabMaterial_2, 1)]));
            waits.Add(Time.UnscaledNow - sent);
        }

        Assert.Equal(3, m_relay.Cuts);
        Assert.True(waits.Max() < 0.2, $"Answered after {string.Join(", ", waits.Select(wait => $"{wait:0.00}"))} s.");
    }

    [Fact]
    public void APurchaseAfterTheServerHandedTheConnectionOnGoesOnANewOneUnseenAndIsPaidForOnce()
    {
        var price = DataService.Get<CashItemData>(TypeID.LabMaterial_2).Cash;
        var cookies = (int)m_game.LogIn().Cash;

        var connections = m_relay.Accepted;
        Assert.Equal(1, m_server.HandPlayersOn(1));
        var bought = m_game.Await(LogEvent.ReqBuyInventoryItem([new CountableItem(TypeID.LabMaterial_2, 1)]));

        Assert.Equal(connections + 1, m_relay.Accepted);
        Assert.Equal(-price, bought.Currencies.Single().BalanceChanged);
        Assert.Equal(cookies - price, (int)m_game.LogIn().Cash);
    }

    /// <summary>Passes bytes between the game and the server, and can drop a connection instead of one answer.</summary>
    sealed class Relay : IDisposable
    {
        readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
        readonly Uri m_server;
        string? m_cutAt;

        public Relay(Uri server)
        {
            m_server = server;
            m_listener.Start();
            _ = AcceptAsync();
        }

        public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)m_listener.LocalEndpoint).Port}");

        public int Cuts { get; private set; }

        /// <summary>The connections that the game has made.</summary>
        public int Accepted { get; private set; }

        /// <summary>Closes the connection that next carries this text from the server, instead of passing it on.</summary>
        public void CutTheAnswerThatHolds(string text) => m_cutAt = text;

        public void Dispose() => m_listener.Stop();

        async Task AcceptAsync()
        {
            try
            {
                while (true)
                {
                    var game = await m_listener.AcceptTcpClientAsync();
                    Accepted++;
                    var server = new TcpClient();
                    await server.ConnectAsync(m_server.Host, m_server.Port);
                    _ = PumpAsync(game, server, watches: false);
                    _ = PumpAsync(server, game, watches: true);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
        }

        async Task PumpAsync(TcpClient from, TcpClient to, bool watches)
        {
            var buffer = new byte[64 * 1024];
            try
            {
                while (await from.GetStream().ReadAsync(buffer) is var read and > 0)
                {
                    if (watches && m_cutAt != null && Encoding.UTF8.GetString(buffer, 0, read).Contains(m_cutAt))
                    {
                        (m_cutAt, Cuts) = (null, Cuts + 1);
                        break;
                    }
                    await to.GetStream().WriteAsync(buffer.AsMemory(0, read));
                }
            }
            catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException) { }
            from.Close();
            to.Close();
        }
    }
}
