namespace Vantor;

/// <summary>What the server says about the version it needs and planned maintenance. Replaced at login and by a push.</summary>
public sealed class VersionInfo
{
    static VersionInfo() => Statics.OnReset(() => Instance = new());

    public static VersionInfo Instance { get; set; } = new();

    /// <summary>The lowest second number of the game's version that may play.</summary>
    public int ForceUpdateVersionAOS { get; set; }
    public int ForceUpdateVersionIOS { get; set; }
    public string? GoogleStoreUrl { get; set; }
    public string? AppleStoreUrl { get; set; }
    public MaintenanceInfo? Maintenance { get; set; }

    public string? GetStoreUrl() => GoogleStoreUrl;

    public int GetForceUpdateVersion() => ForceUpdateVersionAOS;

    public bool NeedStoreUpdate() => NeedStoreUpdate(Application.Version);

    /// <summary>Only the second number counts. A version that cannot be read needs an update.</summary>
    public bool NeedStoreUpdate(string version)
    {
        if (version.Split('.') is [_, var minor, ..])
            return !int.TryParse(minor, out var number) || number < GetForceUpdateVersion();
        Log.Error(new FormatException($"The version {version} has no second number."));
        return true;
    }

    public bool IsMaintenance(string? playerId) =>
        Maintenance is { } window
        && !window.IsWhiteListUser(playerId)
        && window.Began <= Clock.UtcNow
        && Clock.UtcNow <= window.Ended;
}
