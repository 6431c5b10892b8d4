using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Velquin.Server.Tests;

/// <summary>The base of a test: a real backend in a folder of its own, on a clock that the test moves.</summary>
public abstract class TestBackend : IAsyncLifetime
{
    protected static readonly TableSet kTables = TableSet.LoadFolder(ResourceFolder.Locate());
    protected static readonly GameDefine kConfig = GameDefine.Read(ResourceFolder.Locate())!;

    readonly List<Client> m_clients = [];
    readonly List<BackendHost> m_others = [];
    BackendHost? m_host;

    protected TestBackend() => Storage = new TestDatabase(Folder);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("velquin-server-").FullName;
    protected TestDatabase Storage { get; }
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 2, 3, 9, 0, 0, TimeSpan.Zero));
    protected ConcurrentQueue<string> Log { get; } = [];
    protected BackendHost Host => m_host!;
    protected long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    protected virtual BackendOptions Options =>
        new()
        {
            DataFolder = Folder,
            Database = Storage.ConnectionString,
            Redis = TestDatabase.IsPostgres ? TestDatabase.kRedis : null,
            Time = Clock,
            Seed = 1,
            Log = Log.Enqueue,
        };

    public Task InitializeAsync() => Start();

    public async Task DisposeAsync()
    {
        await Stop();
        foreach (var host in m_others)
            await host.DisposeAsync();
        Storage.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Log);
    }

    protected async Task Start() => m_host = await BackendHost.StartAsync(Options);

    protected async Task Stop()
    {
        foreach (var client in m_clients)
            await client.DisposeAsync();
        m_clients.Clear();
        if (m_host != null)
            await m_host.DisposeAsync();
        m_host = null;
    }

    /// <summary>
    /// Another server of the same world, as another process would be, with a data folder of its own. It runs on when
    /// the first stops.
    /// </summary>
    protected async Task<BackendHost> StartAnother()
    {
        var folder = Path.Combine(Folder, $"server-{m_others.Count + 2}");
        var host = await BackendHost.StartAsync(Options with { DataFolder = folder });
        m_others.Add(host);
        return host;
    }

    protected async Task Restart()
    {
        await Stop();
        await Start();
    }

    /// <param name="forwardedFor">Claims to come through a proxy from this address.</param>
    /// <param name="host">The server to connect to; the first when null.</param>
    /// <param name="hostHeader">Sends this Host header in place of the server's.</param>
    protected async Task<Client> Connect(
        string? forwardedFor = null,
        BackendHost? host = null,
        string? hostHeader = null
    )
    {
        var client = await Client.ConnectAsync((host ?? Host).Address, forwardedFor, hostHeader);
        m_clients.Add(client);
        return client;
    }

    /// <summary>Logs in from the device of this name, which is also the name that a new player takes.</summary>
    protected async Task<Client> LogIn(string name = "Ada", BackendHost? host = null)
    {
        var client = await Connect(host: host);
        if ((await client.LogIn(name)).NewPlayer)
            await client.Ask(RequestKind.ChangeUserDetails, new { DisplayName = name });
        return client;
    }

    protected async Task<Client> LogInRich(string name = "Ada")
    {
        var client = await LogIn(name);
        var materials = Enumerable
            .Range(0, 4)
            .SelectMany(index => new[] { TypeID.LabMaterial_1 + index, TypeID.BuildMaterial_1 + index });
        await Host.GiveAsync(
            client.Id,
            [
                new(TypeID.Cash, 100_000),
                new(TypeID.Medal, 100_000),
                new(TypeID.RP, 100_000_000),
                .. materials.Select(tid => new BundleItem(tid, 10_000)),
            ]
        );
        return client;
    }

    /// <summary>Builds these buildings in order, each to level 1.</summary>
    /// <returns>The UID of the last.</returns>
    protected async Task<string> Build(Client client, params int[] tids)
    {
        var uid = "";
        foreach (var tid in tids)
        {
            var region = TypeID.GetRegionFromBuildingTID(tid);
            var place = (await client.State())["MyStar"]!["RegionBuildingMap"]![$"{region}"]!.Count();
            var added = await client.Do(
                "ReqAddBuilding",
                new
                {
                    TID = tid,
                    Region = region,
                    PlaceIndex = place,
                }
            );
            uid = added.Text("BuildingContext.UID");
            AdvanceTo(added.Number("BuildingContext.LatestUpgradeFinishTimeLong"));
            await client.Do("ReqCompleteUpgrade", new { UID = uid });
        }
        return uid;
    }

    protected static async Task Befriend(Client one, Client other)
    {
        await one.Do("ReqInviteFriend", new { PlayerId = other.Id });
        await other.Do("ReqAcceptFriend", new { PlayerId = one.Id });
    }

    protected static async Task<string> HireCreature(Client client) =>
        (await client.Do("ReqAlienGacha", new { IsTutorial = 0 })).Text("AlienContext.UID");

    /// <summary>Replaces the settings file of the first server at once, as an editor would.</summary>
    protected void WriteSettings(object settings)
    {
        var path = Path.Combine(Folder, "backend-settings.json");
        File.WriteAllText(path + ".new", Wire.Write(settings));
        File.Move(path + ".new", path, overwrite: true);
    }

    protected void AdvanceTo(long epochMilliseconds) =>
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(epochMilliseconds));
}
