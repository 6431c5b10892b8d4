using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>The progress that the client owns: galaxies, planets and gold. Saved locally and backed up on the server.</summary>
public sealed class PlaySnapshot
{
    /// <summary>What is added to the name of a file that could not be read.</summary>
    public const string kSetAsideSuffix = ".unreadable";

    string? m_latestSavedText;

    public static string Hash => GameSettings.Current.SnapshotKey;

    public OrderedDictionary<int, GalaxyContext> GalaxyMap { get; private set; } = [];
    public OrderedDictionary<int, PlanetContext> PlanetMap { get; private set; } = [];

    [JsonConverter(typeof(BigIntegerConverter))]
    public BigInteger TotalGold { get; set; }

    public Dictionary<string, long> SingleStatistics { get; private set; } = [];

    [JsonConverter(typeof(BigIntegerConverter))]
    public BigInteger GameMoney { get; set; } = GameDefine.kDebugInitGameMoney;

    public int GalaxyMoveCount { get; set; }
    public int CurrentGalaxyTID { get; set; }
    public int CurrentPlanetTID { get; set; }
    public int CurrentSpaceshipTID { get; set; }
    public int SpaceShipAssemblyStep { get; set; }

    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? SpaceShipAssemblyStepStartTime { get; set; }

    public string PlayerId { get; set; } = "Unknown";

    /// <summary>Epoch milliseconds of the latest local save. The file carries the stamp of the save before it.</summary>
    public double Timestamp { get; set; }

    [JsonIgnore]
    public DateTime LatestLocalSaveTime { get; private set; }

    public static string GetFilePath(string playerId) =>
        Path.Combine(Application.DataFolder, $"{string.Concat(playerId.ToLowerInvariant().Reverse())}.xyz");

    /// <summary>False when there is no file. One that cannot be read is set aside, so that it spoils no later login.</summary>
    public static bool TryLoad(string playerId, [NotNullWhen(true)] out PlaySnapshot? snapshot)
    {
        snapshot = null;
        SnapshotWriter.Finish();
        var path = GetFilePath(playerId);
        if (!File.Exists(path))
            return false;

        snapshot = Read(() => JsonConvert.DeserializeObject<JObject>(AES.Decrypt(File.ReadAllText(path), Hash)));
        if (snapshot is null)
            File.Move(path, path + kSetAsideSuffix, overwrite: true);
        return snapshot is not null;
    }

    /// <summary>The server's copy; null when there is none, or none that can be played on.</summary>
    public static PlaySnapshot? FromBackup(JToken? backup) => backup is JObject json ? Read(() => json) : null;

    /// <summary>
    /// Takes the progress as it is now and has it written behind the frame (<see cref="SnapshotWriter"/>). Where the
    /// file cannot be written, the player is told (<see cref="SaveFailure"/>), and every later save tries again.
    /// </summary>
    public void Save()
    {
        var text = JsonConvert.SerializeObject(this);
        if (text == m_latestSavedText)
            return;

        var path = GetFilePath(PlayerId);
        SnapshotWriter.Write(path, text, Hash, error => Ended(path, text, error));
        m_latestSavedText = text;
        LatestLocalSaveTime = Clock.UtcNow;
        Timestamp = UnixTime.ToEpochTime(LatestLocalSaveTime);
    }

    void Ended(string path, string text, Exception? error)
    {
        if (error is null)
        {
            SaveFailure.Written();
            return;
        }
        if (m_latestSavedText == text)
            m_latestSavedText = null;
        SaveFailure.Refused(path, error);
    }

    /// <summary>Whether this backup is so much newer than a local save that it should replace it.</summary>
    public bool Supersedes(PlaySnapshot local) =>
        UnixTime.ToDateTime(Timestamp) - UnixTime.ToDateTime(local.Timestamp) >= TimeSpan.FromMinutes(1);

    static PlaySnapshot? Read(Func<JObject?> source)
    {
        try
        {
            var json = source() ?? throw new JsonException("It is empty.");
            if (json.Descendants().OfType<JProperty>().Any(IsGarbled))
                throw new JsonException("It is garbled.");
            return json.ToObject<PlaySnapshot>() is { } snapshot && snapshot.IsPlayable()
                ? snapshot
                : throw new JsonException("It puts the player on no known planet.");
        }
        catch (Exception error)
            when (error
                    is JsonException
                        or CryptographicException
                        or FormatException
                        or ArgumentException
                        or IOException
            )
        {
            Log.Warning("A saved game cannot be read and is passed over. {0}", error.Message);
            return null;
        }
    }

    /// <summary>A damaged block deciphers to random letters, valid JSON between quotes. Only miners' names may look so.</summary>
    static bool IsGarbled(JProperty member) =>
        !Ascii.IsValid(member.Name)
        || member is { Name: not nameof(MinerContext.Name), Value: JValue { Value: string text } }
            && !Ascii.IsValid(text);

    bool IsPlayable() =>
        GalaxyMap.GetValueOrDefault(CurrentGalaxyTID)?.ExplorablePlanetTIDs.Contains(CurrentPlanetTID) == true
        && PlanetMap.GetValueOrDefault(CurrentPlanetTID) is not null
        && DataService.Find<GalaxyData>(CurrentGalaxyTID) is not null
        && DataService.Find<PlanetData>(CurrentPlanetTID) is not null;
}
