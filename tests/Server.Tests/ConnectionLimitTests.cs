/*
 * Tests the limits on what one address or network can hold, in two ways. Some tests open raw
 * sockets to the running server: ConnectFrom binds each to a chosen loopback address, and
 * IsClosedWithin or GetProbeFrom shows whether the server dropped or answered it. The others call
 * AddressCounts, LoginRoom and DownloadRate directly with parsed addresses, where the order of the
 * calls matters because each call builds on the counts left by those before it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velquin.Server.Tests;

/// <summary>
/// What strangers' connections can hold: every address of 127.0.0.0/8 reaches the server on loopback, and each is
/// another client to it.
/// </summary>
public class ConnectionLimitTests : TestBackend
{
    protected override BackendOptions Options => base.Options with { LimitsAccountsPerAddress = true };

    [Fact]
    public async Task One_address_holds_only_so_many_connections_only_for_seconds_and_gets_in_again_after()
    {
        var flooder = IPAddress.Parse("127.9.0.1");
        var held = new List<Socket>();
        try
        {
            var opened = Stopwatch.StartNew();
            // The bound is inclusive, so this opens one connection more than an address may hold.
            for (var count = 0; count <= ConnectionGate.kMostPerAddress; count++)
                held.Add(await ConnectFrom(flooder));
            // The server takes them in the order that it gets to them, and closes one, whichever, at once.
            var closed = await Task.WhenAll(held.Select(socket => IsClosedWithin(socket, TimeSpan.FromSeconds(2))));
            Assert.Equal(1, closed.Count(isClosed => isClosed));
            // Another address is counted apart, and is answered.
            Assert.StartsWith("HTTP/1.1 200", await GetProbeFrom(IPAddress.Parse("127.9.0.2")));

            // Connections that send nothing are closed within seconds, and make room for the address again.
            foreach (var socket in held)
                Assert.True(await IsClosedWithin(socket, BackendHost.kIdleWithin + TimeSpan.FromSeconds(3)));
            // The lower bound shows that the connections were given their idle time and not
            // dropped straight away. The watch has run since before the first connect.
            Assert.InRange(opened.Elapsed, BackendHost.kIdleWithin * 0.8, BackendHost.kIdleWithin * 3);
            Assert.StartsWith("HTTP/1.1 200", await GetProbeFrom(flooder));
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task An_upload_that_stops_before_its_end_is_dropped_within_seconds()
    {
        var ada = await LogIn();
        var url = new Uri(
            (await ada.Ask(RequestKind.GetUploadUrl, new { UploadData = new { DataType = "Other" } })).Text("Url")
        );
        // A complete form with its closing boundary. The header announces its full length, so the
        // server has to wait for whatever is held back.
        var body = Encoding.ASCII.GetBytes(
            "--b\r\nContent-Disposition: form-data; name=\"file\"; filename=\"a.png\"\r\n\r\n"
                + new string('x', 64 * 1024)
                + "\r\n--b--\r\n"
        );
        using var socket = await ConnectFrom(IPAddress.Parse("127.9.1.1"));
        await socket.SendAsync(
            Encoding.ASCII.GetBytes(
                $"POST {url.PathAndQuery} HTTP/1.1\r\nHost: {url.Authority}\r\n{Wire.kTokenHeader}: {ada.Token}\r\n"
                    + $"Content-Type: multipart/form-data; boundary=b\r\nContent-Length: {body.Length}\r\n\r\n"
            )
        );
        var sent = Stopwatch.StartNew();
        // Sends all but the last 16 bytes and then falls silent, with the connection still open.
        await socket.SendAsync(body.AsMemory(0, body.Length - 16));
        Assert.True(await IsClosedWithin(socket, Receiving.kBodyWithin + TimeSpan.FromSeconds(3)));
        Assert.InRange(sent.Elapsed, Receiving.kBodyWithin * 0.8, Receiving.kBodyWithin * 2);
    }

    [Fact]
    public void An_address_counts_with_its_networks_but_an_IPv4_neighbour_does_not()
    {
        var counts = new AddressCounts(perAddress: 2, per56: 3, per48: 4);
        (string Address, bool IsLetIn)[] steps =
        [
            ("2001:db8:0:100::1", true),
            ("2001:db8:0:100::2", true),
            // Its /64 holds two.
            ("2001:db8:0:100::3", false),
            ("2001:db8:0:101::1", true),
            // Its /56 holds three.
            ("2001:db8:0:1ff::1", false),
            ("2001:db8:0:200::1", true),
            // Its /48 holds four.
            ("2001:db8:0:300::1", false),
            ("2001:db8:1::1", true),
            ("192.0.2.1", true),
            ("192.0.2.1", true),
            ("192.0.2.1", false),
            ("192.0.2.2", true),
            ("::ffff:192.0.2.2", true),
            ("192.0.2.2", false),
        ];
        // ToArray runs the steps in their order, one TryEnter each, on the same counts.
        Assert.Equal(
            steps,
            steps.Select(step => (step.Address, counts.TryEnter(IPAddress.Parse(step.Address)))).ToArray()
        );
        // Leaving gives back a place at each level: the /56 drops from three to two and the /48
        // from four to three, so the address refused earlier now fits.
        counts.Leave(IPAddress.Parse("2001:db8:0:101::1"));
        Assert.True(counts.TryEnter(IPAddress.Parse("2001:db8:0:1ff::1")));
    }

    [Fact]
    public void Before_login_a_network_takes_its_share_and_a_full_room_drops_the_oldest_of_the_largest_network()
    {
        var room = new LoginRoom(isShared: true);
        var dropped = new List<string>();
        // Gives null when no seat is granted. The callback notes the address whose seat is taken
        // away later to make room.
        LoginRoom.Seat? Enter(string address) => room.TryEnter(IPAddress.Parse(address), () => dropped.Add(address));

        // The /64s of one /56 share its part of the room.
        var home = Enumerable.Range(0, 64).Select(network => Enter($"2001:db8:0:40{network:x2}::1")).ToList();
        Assert.Equal(LoginRoom.kMostPer56, home.Count(seat => seat != null));
        // Empties the room again, so that the second half starts from nothing.
        home.OfType<LoginRoom.Seat>().ToList().ForEach(room.Leave);
        home.Clear();

        // The oldest is from a network of its own; the room then fills from the addresses of one /24.
        Assert.NotNull(Enter("198.51.100.1"));
        for (var count = 1; count < LoginRoom.kMost; count++)
            Assert.NotNull(Enter($"10.0.0.{1 + count % 250}"));
        Assert.NotNull(Enter("203.0.113.5"));
        Assert.NotNull(Enter("10.0.0.252"));
        Assert.Equal(["10.0.0.2", "10.0.0.3"], dropped);
    }

    [Fact]
    public void Downloads_of_one_home_line_wait_their_turn_past_a_burst_and_far_past_it_are_refused()
    {
        var rate = new DownloadRate(isShared: true);
        for (var count = 0; count < DownloadRate.kBurst; count++)
            Assert.Equal(TimeSpan.Zero, rate.Take(IPAddress.Parse("2001:db8:0:100::1")));
        // Another /64 of the same /56 shares its rate: its downloads wait, longer and longer, until refused.
        var waits = new List<TimeSpan>();
        // Take returns null once it refuses, which ends the loop.
        while (rate.Take(IPAddress.Parse("2001:db8:0:101::1")) is { } wait)
            waits.Add(wait);
        // Waits reach about four seconds, so some four times kPerSecond downloads can queue. The
        // upper bound leaves room for what the rate frees while the loop runs.
        Assert.InRange(waits.Count, 4 * DownloadRate.kPerSecond - 5, 5 * DownloadRate.kPerSecond);
        Assert.InRange(waits.Max().TotalSeconds, 3.5, 4.0);
        Assert.Equal(TimeSpan.Zero, rate.Take(IPAddress.Parse("2001:db8:0:200::1")));
        Assert.Equal(TimeSpan.Zero, new DownloadRate(isShared: false).Take(IPAddress.Parse("2001:db8:0:100::1")));
    }

    async Task<Socket> ConnectFrom(IPAddress address)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Binding before connecting sets the source address that the server sees; port 0 lets the
        // system pick a free port.
        socket.Bind(new IPEndPoint(address, 0));
        await socket.ConnectAsync(IPAddress.Loopback, Host.Address.Port);
        return socket;
    }

    /// <summary>
    /// Reads and discards until the other end closes. A receive of 0 bytes is an orderly close and
    /// a SocketException a reset, and both count as closed; running out of time means that the
    /// connection is still open.
    /// </summary>
    static async Task<bool> IsClosedWithin(Socket socket, TimeSpan time)
    {
        using var patience = new CancellationTokenSource(time);
        var buffer = new byte[4096];
        try
        {
            while (await socket.ReceiveAsync(buffer, patience.Token) > 0) { }
            return true;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    async Task<string> GetProbeFrom(IPAddress address)
    {
        using var socket = await ConnectFrom(address);
        await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {Wire.kProbePath} HTTP/1.1\r\nHost: x\r\n\r\n"));
        var buffer = new byte[1024];
        // One receive is enough, since callers look only at the start of the status line.
        return Encoding.ASCII.GetString(buffer, 0, await socket.ReceiveAsync(buffer));
    }
}
