namespace Protocol;

/// <summary>What game and backend agree on below the operations: addresses, method names and the text form.</summary>
public static class Wire
{
    public const string kHubPath = "/hub";

    /// <summary>The hub's one method. It takes a <see cref="Request"/> and returns an <see cref="Answer"/>, as text.</summary>
    public const string kSendMethod = "Send";

    /// <summary>The method that the hub calls on a client, with the text of a <see cref="Push"/>.</summary>
    public const string kPushMethod = "Push";

    /// <summary>The header in which an upload carries the session's auth token.</summary>
    public const string kTokenHeader = "X-Auth-Token";

    public const string kProbePath = "/probe";

    /// <summary>Found within the first 80 characters of the probe page.</summary>
    public const string kProbeMarker = "<!DOCTYPE html>";

    public const string kFilesPath = "/files";
    public const string kPortraitPath = "/live/upload-rendershot";
    public const string kHomePath = "/index.html";
    public const string kNoticePath = "/notice.html";
    public const string kHelpIndexPath = "/game-help/index.html";

    /// <summary>The folder of the help pages "quest.html", "hos.html" and so on.</summary>
    public const string kHelpPagesPath = "/game-help/direct/";

    /// <summary>
    /// Several times the longest that the game sends, a snapshot with every galaxy and planet in it (about 64 thousand
    /// characters). The hub buffers a message until it has all of it, so this bounds what a connection makes it hold.
    /// </summary>
    public const int kMaxRequestLength = 256 * 1024;

    /// <summary>A picture of 256 by 256 pixels, however little it compresses, with room for its chunks.</summary>
    public const int kMaxUploadBytes = 288 * 1024;

    /// <summary>Independent of the process-wide defaults, and leaves texts that look like dates alone.</summary>
    public static readonly JsonSerializer Serializer = JsonSerializer.Create(
        new JsonSerializerSettings
        {
            NullValueHandling = NullValueHandling.Ignore,
            DateParseHandling = DateParseHandling.None,
            DateTimeZoneHandling = DateTimeZoneHandling.Utc,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            CheckAdditionalContent = true,
        }
    );

    public static string Write(object value)
    {
        using var text = new StringWriter();
        Serializer.Serialize(text, value);
        return text.ToString();
    }

    /// <exception cref="JsonException">The text is not the JSON of a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return Serializer.Deserialize<T>(reader) ?? throw new JsonSerializationException("The text holds no value.");
    }
}
