using System.Globalization;
using Newtonsoft.Json.Converters;

namespace Velquin.Server;

/// <summary>The operator's settings file. Every member is optional, and so is the file.</summary>
sealed class BackendSettings
{
    public const string kFileName = "backend-settings.json";

    public VersionSettings VersionInfo { get; init; } = new();
    public ServicePropertySet PropertySet { get; init; } = new();
    public bool? ComputerPlayers { get; init; }

    /// <summary>How much the uploaded pictures and portraits of all players may take together.</summary>
    public int FileStorageMegabytes { get; init; } = 2048;

    public long FileStorageBytes => FileStorageMegabytes * 1024L * 1024;

    /// <summary>The JSON that these were read from.</summary>
    [JsonIgnore]
    public string Text { get; private set; } = "{}";

    /// <exception cref="BackendStartException">The file cannot be read, or holds a mistake.</exception>
    public static BackendSettings Load(string path, TableSet tables)
    {
        try
        {
            return Parse(File.Exists(path) ? File.ReadAllText(path) : "{}", path, tables);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new BackendStartException($"The settings in {path} cannot be read: {error.Message}", error);
        }
    }

    /// <param name="source">Where the text comes from, for the message of a mistake.</param>
    /// <exception cref="BackendStartException">The text holds a mistake.</exception>
    public static BackendSettings Parse(string text, string source, TableSet tables)
    {
        try
        {
            // A misspelt member would otherwise be ignored, and the maintenance window with it.
            var strict = JsonSerializer.Create(
                new JsonSerializerSettings
                {
                    MissingMemberHandling = MissingMemberHandling.Error,
                    NullValueHandling = NullValueHandling.Ignore,
                    Converters =
                    {
                        new IsoDateTimeConverter
                        {
                            DateTimeStyles = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                        },
                    },
                    DateParseHandling = DateParseHandling.None,
                }
            );
            using var reader = new JsonTextReader(new StringReader(text));
            var settings = strict.Deserialize<BackendSettings>(reader) ?? new();
            FillDefaults(settings.PropertySet, tables);
            settings.Text = text;
            return settings;
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            throw new BackendStartException($"The settings in {source} cannot be read: {error.Message}", error);
        }
    }

    static void FillDefaults(ServicePropertySet set, TableSet tables)
    {
        set.Notice ??= new NoticeProp();
        if (set.Notice.Url == "")
            set.Notice.Url = Wire.kNoticePath;
        set.Boutique ??= new BoutiqueProp
        {
            Items =
            [
                .. tables
                    .All<BoutiqueInfoData>()
                    .Select(row => new BoutiquePropItem
                    {
                        TID = row.TID,
                        IsShow = true,
                        StartTimeUTC = DateTime.UnixEpoch,
                    }),
            ],
        };
        set.MiniGameEvents ??= new MiniGameEventsProp
        {
            Items =
            [
                .. MiniGameScoring.kGames.Select(game => new MiniGameEventItem
                {
                    MiniGameTypeName = game.ToString(),
                    Enabled = true,
                    StartTimeUTC = DateTime.UnixEpoch,
                }),
            ],
        };
    }
}
