using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;

namespace Velquin.Server;

/// <summary>A running backend. It shares no state with a game or another backend in the same process.</summary>
public sealed class BackendHost : IAsyncDisposable, IDisposable
{
    /// <summary>The most that the headers of one request may take together.</summary>
    public const int kMostHeaderBytes = 8 * 1024;

    /// <summary>How long a connection may wait for its next request. The game's pictures come one after the other.</summary>
    public static readonly TimeSpan kIdleWithin = TimeSpan.FromSeconds(5);

    readonly WebApplication m_app;
    readonly World m_world;
    readonly IConnectionMultiplexer? m_redis;

    BackendHost(BackendOptions options, World world, IConnectionMultiplexer? redis)
    {
        m_world = world;
        m_redis = redis;

        // The empty builder reads no environment, watches no files and logs nowhere: it starts several times faster.
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        var connections = new ConnectionGate(options);
        builder
            .WebHost.UseKestrelCore()
            .UseUrls(options.Urls)
            .ConfigureKestrel(kestrel =>
            {
                LimitRequests(kestrel);
                kestrel.ConfigureEndpointDefaults(listen => listen.Use(connections.Wrap));
            });
        // A failure to start is thrown, and needs no stack trace in the log besides.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        if (options.Log is { } log)
            builder.Logging.AddProvider(new CallbackLogger(log));
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>().AddSingleton(world);
        builder.Services.AddSingleton<Connections>().AddSingleton<Logins>().AddSingleton<Dispatcher>();
        builder.Services.AddSingleton<Outage>();
        builder.Services.AddSingleton<HubGate>();
        builder.Services.AddHostedService<SettingsWatcher>().AddHostedService<AnswerSweep>();
        builder.Services.AddHostedService<StallWatch>();
        builder.Services.AddSignalR(hub =>
        {
            // A message that holds a request too long to answer is not even read: the connection is closed.
            hub.MaximumReceiveMessageSize = Wire.kMaxRequestLength;
            hub.HandshakeTimeout = HubGate.kMessageWithin;
            // Well within a proxy's read time-out, which then tells an idle connection from one to a process that hangs.
            hub.KeepAliveInterval = options.KeepAlive;
        });
        if (redis != null)
            builder.Services.AddSingleton(redis).AddSingleton<PushRelay>().AddHostedService<ConnectionShare>();

        m_app = builder.Build();
        // With no proxy named, the middleware would believe every peer.
        if (options.TrustedProxies.Count > 0)
            m_app.UseForwardedHeaders(ForwardedFor(options.TrustedProxies));
        var gate = m_app.Services.GetRequiredService<HubGate>();
        // WebSockets here, before the hub's own, so that the gate can watch what they receive.
        m_app.UseWhen(
            http => http.Request.Path.StartsWithSegments(Wire.kHubPath),
            hub => hub.UseWebSockets().Use(gate.RunAsync)
        );
        m_app.MapHub<BackendHub>(Wire.kHubPath);
        PageRoutes.Map(m_app, world.ResourcesFolder);
        FileRoutes.Map(m_app);
    }

    /// <summary>
    /// Headers of a few kilobytes, and whole within seconds: the game's are a few hundred bytes. Kestrel's defaults
    /// would keep 32 KB of them, which an answer could echo.
    /// </summary>
    static void LimitRequests(KestrelServerOptions kestrel)
    {
        kestrel.Limits.MaxRequestHeadersTotalSize = kMostHeaderBytes;
        kestrel.Limits.MaxRequestLineSize = kMostHeaderBytes / 2;
        kestrel.Limits.MaxRequestHeaderCount = 32;
        kestrel.Limits.RequestHeadersTimeout = HubGate.kMessageWithin;
        // A connection that sends nothing between requests, or before its first, holds a file for nothing.
        kestrel.Limits.KeepAliveTimeout = kIdleWithin;
        // What each connection reads ahead of the request that handles it; by default a megabyte.
        kestrel.Limits.MaxRequestBufferSize = 2 * kMostHeaderBytes;
    }

    static ForwardedHeadersOptions ForwardedFor(IEnumerable<System.Net.IPNetwork> proxies)
    {
        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        forwarded.KnownIPNetworks.Clear();
        forwarded.KnownProxies.Clear();
        foreach (var proxy in proxies)
            forwarded.KnownIPNetworks.Add(proxy);
        return forwarded;
    }

    /// <summary>For tests that reach behind the requests.</summary>
    internal World World => m_world;

    /// <summary>The first address that the backend listens on, with the real port.</summary>
    public Uri Address => new(m_app.Urls.First());

    /// <summary>Returns once requests are accepted.</summary>
    /// <exception cref="BackendStartException">The database, the settings or an address cannot be used.</exception>
    public static async Task<BackendHost> StartAsync(BackendOptions options)
    {
        if (options.Redis != null && options.Database == null)
            throw new BackendStartException("Only servers that share a PostgreSQL database need Redis.");
        var world = new World(options);
        IConnectionMultiplexer? redis = null;
        try
        {
            if (options.Redis != null)
            {
                var redisOptions = ConfigurationOptions.Parse(options.Redis);
                // Worlds that share a Redis server stay apart.
                redisOptions.ChannelPrefix = RedisChannel.Literal($"velquin {world.Database.WorldId} ");
                // Once it was reached: it may come back at any time, and pushes wait for it. Tried four times a
                // second, so that the players hear soon of what they missed; the heartbeat is what tries.
                redisOptions.ReconnectRetryPolicy = new LinearRetry(250);
                redisOptions.HeartbeatInterval = TimeSpan.FromMilliseconds(250);
                redis = await ConnectionMultiplexer.ConnectAsync(redisOptions).ConfigureAwait(false);
            }
        }
        catch (Exception error) when (error is RedisException or ArgumentException)
        {
            world.Database.Dispose();
            throw new BackendStartException($"Redis at {options.Redis} cannot be reached: {error.Message}", error);
        }
        var host = new BackendHost(options, world, redis);
        try
        {
            await host.m_app.StartAsync().ConfigureAwait(false);
            return host;
        }
        catch (Exception error)
        {
            await host.DisposeAsync().ConfigureAwait(false);
            if (error is StorageUnavailable)
                throw new BackendStartException($"{error.Message}.", error);
            if (error is IOException or SocketException or FormatException or InvalidOperationException)
                throw new BackendStartException($"The backend cannot listen on {options.Urls}: {error.Message}", error);
            throw;
        }
    }

    /// <summary>Adds currencies or items to an account, for tests and tools. The game sees them at its next login.</summary>
    public Task GiveAsync(string playerId, params BundleItem[] items) =>
        ChangeAsync(playerId, call => Array.ForEach(items, call.Wallet.Give));

    /// <summary>Counts clears of a galaxy without a reward, for tests and tools that begin further on.</summary>
    public Task AddGalaxyClearsAsync(string playerId, int galaxyTid, int count) =>
        ChangeAsync(playerId, call => Travel.CountClears(call, galaxyTid, count));

    /// <summary>Gives a player one of every part that a boutique draws, for tools that begin with players who have played for long.</summary>
    public Task GiveEveryPartAsync(string playerId, int boutiqueNumber) =>
        ChangeAsync(playerId, call => Boutique.GiveEveryPart(call, boutiqueNumber));

    /// <summary>
    /// Lets a player leave a galaxy at once and be paid in full, as if on a new day after a long absence: for tests and
    /// tools whose short cuts stand in for the hours that a visit takes.
    /// </summary>
    public Task ExcuseVisitAsync(string playerId) => ChangeAsync(playerId, Departures.Excuse);

    /// <summary>Leaves a mail for a player, for tests and tools. The game sees it when it next asks for its mail.</summary>
    public Task SendMailAsync(string playerId, LocalizedText title, LocalizedText message, BundleItem item) =>
        ChangeAsync(playerId, call => Mailbox.Send(call, new Letter(title, message), item));

    /// <summary>Has one player ask for another's friendship, and tells the other as an invitation does, for tests and tools.</summary>
    public Task AddInvitationAsync(string inviterName, string playerId) => ChangeAsync(playerId, call =>
        {
            m_world.Friends.Invite(
                m_world.Accounts.FindByName(inviterName) ?? throw new Refusal(ErrorCode.NotFound),
                playerId,
                address: "",
                call.Now
            );
            call.Push(MessageId.kFriendInvitation, Friends.Lists(call));
        });

    /// <summary>
    /// Adds players straight to the database through its stores, for tools that need a large world: each has a score on
    /// the board, every fourth has chosen a name and was last seen a day ago, and the rest are guests seen since.
    /// </summary>
    public async Task AddPlayersAsync(int count, string board)
    {
        const int kChunk = 2000;
        const string kDigits = "2346789";
        for (var first = 0; first < count; first += kChunk)
        {
            var start = first;
            await m_world.Database.TransactAsync(() =>
            {
                var now = m_world.Now;
                for (var index = start; index < Math.Min(start + kChunk, count); index++)
                {
                    var id = $"f{index:x23}";
                    var isNamed = index % 4 == 0;
                    var seen = isNamed ? now.AddDays(-1).AddMilliseconds(-index) : now.AddMilliseconds(-index);
                    m_world.Accounts.Create(id, "G", isComputer: false, seen);
                    if (isNamed)
                        // Digits that no other digit or letter passes for, so that every name is its own.
                        m_world.Accounts.SetName(
                            id,
                            "Q"
                                + string.Concat(
                                    Enumerable.Range(0, 7).Select(place => kDigits[index / (int)Math.Pow(7, place) % 7])
                                )
                        );
                    m_world.Scores.Raise(board, id, index * 7919 % 100_000, seen);
                }
                return 0;
            });
        }
    }

    /// <summary>The requests that this server has answered since it started, for tools that measure its rate.</summary>
    public long AnsweredRequests => m_app.Services.GetRequiredService<Dispatcher>().Answered;

    /// <summary>
    /// Asks up to so many logged-in connections to go to another server, as a server above its share of the world's
    /// players does, for tests and tools.
    /// </summary>
    /// <returns>How many were asked.</returns>
    public int HandPlayersOn(int count) =>
        m_app.Services.GetRequiredService<Connections>().Shed(count, settled: TimeSpan.Zero);

    /// <summary>The bytes of all uploaded pictures, portraits and snapshots, for tests and tools.</summary>
    public Task<long> CountStoredFileBytesAsync() => m_world.Database.TransactAsync(m_world.Files.StoredBytes);

    /// <summary>The pages that commits have added to SQLite's log, for tests and tools.</summary>
    internal long PagesWrittenToLog => (m_world.Database as SqliteDatabase)?.PagesWritten ?? 0;

    /// <summary>On SQLite, the bytes that the one thread of its transactions has allocated: what its work costs it.</summary>
    internal Task<long> WriterAllocatedBytesAsync() =>
        m_world.Database.TransactAsync(() => GC.GetAllocatedBytesForCurrentThread());

    /// <summary>Removes old kept answers at once, as the server does every few minutes, for tests and tools.</summary>
    public Task SweepAnswersAsync() => AnswerSweep.SweepAsync(m_world);

    /// <summary>Closes every connection, then the database.</summary>
    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        await m_app.StopAsync(patience.Token).ConfigureAwait(false);
        await m_app.DisposeAsync().ConfigureAwait(false);
        if (m_redis != null)
            await m_redis.DisposeAsync().ConfigureAwait(false);
        m_world.Database.Dispose();
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <summary>Changes a player as a request of theirs would, and pushes to them what it would have answered.</summary>
    async Task ChangeAsync(string playerId, Action<Call> change)
    {
        var (tokenHash, pushes) = await Task.Run(() =>
            m_world.Database.TransactAsync(() =>
            {
                var call = new Call(m_world, m_world.Accounts.Get(playerId).Id);
                change(call);
                call.Save();
                return (m_world.Accounts.TokenHashOf(playerId), call.Pushes);
            })
        );
        if (tokenHash != null)
            foreach (var push in pushes)
                m_app.Services.GetRequiredService<Connections>().Push(tokenHash, push);
    }
}
