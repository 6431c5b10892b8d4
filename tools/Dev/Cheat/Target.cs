using Microsoft.Extensions.Time.Testing;
using Protocol;
using Velquin.Rules;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>
/// The server under attack: a fresh one of the cheat's own, shared as <c>./run.sh serve</c> shares it, whose clock it
/// moves and whose players it may make rich; or a given one, where only what a stranger can do is tried.
/// </summary>
sealed class Target : IAsyncDisposable
{
    /// <summary>Just after midnight, so that a day of attacks is one day of the server's.</summary>
    static readonly DateTimeOffset kStart = new(2027, 3, 1, 0, 0, 10, TimeSpan.Zero);

    readonly BackendHost? m_host;
    readonly FakeTimeProvider? m_clock;
    readonly string? m_folder;
    readonly List<Hostile> m_players = [];

    Target(Uri address, BackendHost? host = null, FakeTimeProvider? clock = null, string? folder = null) =>
        (Address, m_host, m_clock, m_folder) = (address, host, clock, folder);

    public static TableSet Tables { get; } = TableSet.LoadFolder(ResourceFolder.Locate());

    public Uri Address { get; }

    /// <summary>Whether this is the cheat's own server.</summary>
    public bool IsOwn => m_host != null;

    public static async Task<Target> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("velquin-cheat-").FullName;
        var clock = new FakeTimeProvider(kStart);
        var host = await BackendHost.StartAsync(
            new BackendOptions
            {
                DataFolder = folder,
                Time = clock,
                LimitsAccountsPerAddress = true,
                // The cheat connects from this machine, which passes for a proxy unless it is trusted with nothing.
                TrustedProxies = [],
                Log = Console.Error.WriteLine,
            }
        );
        return new Target(host.Address, host, clock, folder);
    }

    public static Target Join(Uri address) => new(address);

    public DateTimeOffset Now => m_clock?.GetUtcNow() ?? DateTimeOffset.UtcNow;

    /// <summary>The size of the database and its journal.</summary>
    public long DatabaseBytes =>
        m_folder == null ? 0 : Directory.GetFiles(m_folder, "backend.db*").Sum(path => new FileInfo(path).Length);

    /// <param name="forwardedFor">Claims to come through a proxy from this address.</param>
    /// <param name="host">Sends this Host header in place of the server's.</param>
    public async Task<Hostile> Connect(string? forwardedFor = null, string? host = null)
    {
        var player = await Hostile.ConnectAsync(Address, forwardedFor, host);
        m_players.Add(player);
        return player;
    }

    /// <summary>A new guest, who has to succeed for the attack to go on.</summary>
    public async Task<Hostile> NewPlayer()
    {
        var player = await Strangers.NewPlayerAsync(Address);
        m_players.Add(player);
        return player;
    }

    /// <summary>A new guest on so many connections, the first of them the one that logged in.</summary>
    public async Task<List<Hostile>> NewPlayerOn(int connections)
    {
        var player = await NewPlayer();
        var all = new List<Hostile> { player };
        while (all.Count < connections)
        {
            var connection = await Connect();
            await connection.Resume(player.Token);
            all.Add(connection);
        }
        return all;
    }

    /// <summary>Moves the server's clock. Only for its own.</summary>
    public void Advance(TimeSpan time) => Own(m_clock).Advance(time);

    public void AdvanceTo(DateTimeOffset time) => Own(m_clock).SetUtcNow(time);

    public Task Give(Hostile player, params BundleItem[] items) => Own(m_host).GiveAsync(player.Id, items);

    /// <summary>Fills the world with players straight through the server's stores. Only for its own.</summary>
    public Task AddPlayers(int count, string board) => Own(m_host).AddPlayersAsync(count, board);

    public Task<long> StoredFileBytes() => Own(m_host).CountStoredFileBytesAsync();

    /// <summary>Closes the connections of the attack that has ended: a server bounds those of one address.</summary>
    public async Task DisconnectAll()
    {
        foreach (var player in m_players)
            await player.DisposeAsync();
        m_players.Clear();
    }

    public async ValueTask DisposeAsync()
    {
        await DisconnectAll();
        if (m_host != null)
            await m_host.DisposeAsync();
        if (m_folder != null)
            Directory.Delete(m_folder, recursive: true);
    }

    T Own<T>(T? part)
        where T : class => part ?? throw new InvalidOperationException("Only the cheat's own server allows that.");
}
