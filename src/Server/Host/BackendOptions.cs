using System.Net;

namespace Velquin.Server;

public sealed record BackendOptions
{
    /// <summary>Holds the SQLite database and, if there is one, the settings file. Made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// A PostgreSQL connection string, for a world that several servers share; null for SQLite in the data folder.
    /// It may hold a password, and is never shown.
    /// </summary>
    public string? Database { get; init; }

    /// <summary>"HOST:PORT" of the Redis server through which servers that share a database pass pushes on.</summary>
    public string? Redis { get; init; }

    /// <summary>Holds the tables and pages. Null for the folder that the content build fills.</summary>
    public string? ResourcesFolder { get; init; }

    /// <summary>Where to listen, several addresses separated by ";". Port 0 takes a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// The address by which players reach this server, as it goes into answers (the addresses of uploads, the notice).
    /// Null for the one that each client asks for, when that is a plain host name; else the address that it listens on.
    /// </summary>
    public Uri? PublicAddress { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes draws and ids repeat from run to run. Tokens never do.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether there are computer players, unless the settings file says otherwise.</summary>
    public bool ComputerPlayers { get; init; }

    /// <summary>Given to each new account on top of what all get, so that tools and tests can begin well off.</summary>
    public IReadOnlyList<BundleItem> StarterGift { get; init; } = [];

    /// <summary>The tutorial chapters that each new account has behind it, so that tools and tests can begin without.</summary>
    public IReadOnlyList<int> StarterChapters { get; init; } = [];

    /// <summary>
    /// Whether each network address may make only so many accounts, hold only so many connections and store only so
    /// much. A server that others share needs it; the game's own does not, nor tools that play many from one machine.
    /// </summary>
    public bool LimitsAccountsPerAddress { get; init; }

    /// <summary>
    /// The reverse proxies whose "X-Forwarded-For" names the client, as networks (one address is a network of one). Any
    /// other peer is the client itself.
    /// </summary>
    public IReadOnlyList<IPNetwork> TrustedProxies { get; init; } =
    [new(IPAddress.Loopback, 32), new(IPAddress.IPv6Loopback, 128)];

    /// <summary>
    /// How often each connection hears from the server at least. A shared server needs it short: a proxy's read time-out
    /// of a few of these then tells a process that hangs within seconds (docs/server.md). The game's own server, with
    /// nothing in front of it, lets its one connection rest longer, so that a minimised game does next to nothing.
    /// </summary>
    public TimeSpan KeepAlive { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Without one, social logins are refused.</summary>
    public ISocialVerifier? SocialVerifier { get; init; }

    /// <summary>Receives each warning and error as text, on any thread. The backend never writes to the console.</summary>
    public Action<string>? Log { get; init; }
}
