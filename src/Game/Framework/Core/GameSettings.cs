using Newtonsoft.Json;

namespace Vantor;

/// <summary>
/// Keys and ids that belong to a release, not to the code. A "GameSettings.json" beside the program overrides any of
/// them. On the desktop the service ids are sent nowhere.
/// </summary>
public sealed record GameSettings
{
    const string kFileName = "GameSettings.json";

    public static GameSettings Current { get; } = Load(Path.Combine(AppContext.BaseDirectory, kFileName));

    /// <summary>Enciphers the local store. Changing it discards every player's stored settings.</summary>
    public string CookieKey { get; init; } = "7E3A51C4-92BD-4F06-B8D1-3C5E0A9F2B67";

    /// <summary>Enciphers the local play snapshot. Changing it sends every player back to their last backup.</summary>
    public string SnapshotKey { get; init; } = "D25F0E93-6A1C-4E78-9F24-5B83C07A61D9";

    public string PackageName { get; init; } = "com.quorvane.velquin";
    public string AttributionDeveloperKey { get; init; } = "Qm4TkPz8wHn2Lc6VbXe3Rj";
    public string PushAppId { get; init; } = "5c91e0a7-3f2d-4b86-a0c4-71de9b2f5a38";

    public string AdAppId { get; init; } = "7193508246617083~5827104463";
    public string AdVideoUnitId { get; init; } = "7193508246617083/1048573619";
    public string AdInterstitialUnitId { get; init; } = "7193508246617083/2650417938";
    public string AdTestDeviceId { get; init; } = "9D1E60B2F5A8C3704E6B2D91A0F7C458";

    /// <summary>The page that the connectivity probe fetches: absolute, or a path on the game's server.</summary>
    public string ProbeAddress { get; init; } = Wire.kProbePath;
    public string ProbeMarker { get; init; } = Wire.kProbeMarker;

    /// <summary>Where portraits are posted: absolute, or a path on the game's server.</summary>
    public string RendershotAddress { get; init; } = Wire.kPortraitPath;

    /// <summary>The root of the site that holds the help pages. Empty for the game's server.</summary>
    public string HelpSiteAddress { get; init; } = "";

    /// <summary>The operator's home page: absolute, or a path on the game's server.</summary>
    public string HomePageAddress { get; init; } = Wire.kHomePath;

    public static GameSettings Load(string path) =>
        (File.Exists(path) ? JsonConvert.DeserializeObject<GameSettings>(File.ReadAllText(path)) : null) ?? new();
}
