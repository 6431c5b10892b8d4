using Newtonsoft.Json.Converters;

namespace Protocol;

/// <summary>Each member names the data of its <see cref="Push"/>.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum PushKind
{
    /// <summary>"MessageId" (see <see cref="MessageId"/>) and "Body".</summary>
    Script,

    /// <summary>"AuthToken", which is "0" when another device logged in as this player.</summary>
    SessionTerminated,

    /// <summary>"UploadId".</summary>
    UploadComplete,
}
