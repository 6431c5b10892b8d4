using System.Reflection;
using Velquin.Server;

namespace Velquin.Dev;

public sealed record DriverOptions
{
    /// <summary>Null for a temporary one, deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>"Us", "Kr" or "Jp".</summary>
    public string Language { get; init; } = Localization.kEnglish;

    /// <summary>The scene that the game opens with. Null for none: the start-up hooks run and the stage is empty.</summary>
    public string? Scene { get; init; } = "Splash";

    /// <summary>A Monday morning.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2026, 1, 5, 9, 0, 0, TimeSpan.Zero);

    /// <summary>New accounts get plenty of every currency, material and ticket that the server keeps.</summary>
    public bool Rich { get; init; }

    /// <summary>New accounts play the tutorial, as real ones do. Otherwise they begin with every chapter finished.</summary>
    public bool Tutorial { get; init; }

    /// <summary>Joins this server instead of starting one.</summary>
    public Uri? Server { get; init; }

    /// <summary>
    /// Starts the driver's own server in a process of its own, on the driver's clock, as a player's program has its
    /// server elsewhere: its allocations and collections are then not the game's. It takes no <see cref="Backend"/>.
    /// </summary>
    public bool ServerApart { get; init; }

    /// <summary>Adjusts the driver's own server before it starts.</summary>
    public Func<BackendOptions, BackendOptions> Backend { get; init; } = AsIs;

    internal static readonly Func<BackendOptions, BackendOptions> AsIs = options => options;

    /// <summary>Holds further templates, such as those of a test.</summary>
    public Assembly? Templates { get; init; }
}
