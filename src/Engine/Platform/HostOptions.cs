using System.Reflection;

namespace Velquin.Engine;

/// <summary>What the window, the driver or a test gives the game to run in.</summary>
public sealed record HostOptions
{
    public string DataFolder { get; init; } = "";
    public string ResourceFolder { get; init; } = "";

    /// <summary>Searched for templates and start-up hooks.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public Task<Uri> ServerAddress { get; init; } = Task.FromResult(new Uri("http://127.0.0.1:1/"));
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }

    /// <summary>Two lower-case letters, such as "en".</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Hands an address to the system's browser or file browser; false where the system has none to open it.</summary>
    public Func<Uri, bool> OpenUrl { get; init; } = _ => false;
}
