using Newtonsoft.Json.Converters;

namespace Protocol;

/// <summary>What a <see cref="Request"/> asks for. Each member names its data and, after the arrow, its answer's.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum RequestKind
{
    /// <summary>The attributes of the operation that <see cref="Request.EventKey"/> names → its script data.</summary>
    LogEvent,

    /// <summary>"DeviceSecret" (32 to 256 characters), "DisplayName" → <see cref="LoginAnswer"/>.</summary>
    DeviceLogin,

    /// <summary>
    /// "AccessToken" and the flags "DoNotCreateNewPlayer", "DoNotLinkToCurrentPlayer", "ErrorOnSwitch" and
    /// "SwitchIfPossible" → <see cref="LoginAnswer"/>.
    /// </summary>
    FacebookConnect,

    /// <summary>As <see cref="FacebookConnect"/>, with "AccessSecret".</summary>
    TwitterConnect,

    /// <summary>"AuthToken" → nothing. Carries a session over to a new connection.</summary>
    Resume,

    /// <summary>"DisplayName" → nothing.</summary>
    ChangeUserDetails,

    /// <summary>"PropertySetShortCode" → the set.</summary>
    GetPropertySet,

    /// <summary>"PropertyShortCode", the name of one member of the set → that member.</summary>
    GetProperty,

    /// <summary>"LeaderboardShortCode", "EntryCount", "IncludeLast" (a flag) → <see cref="LeaderboardAnswer"/>.</summary>
    LeaderboardData,

    /// <summary>As <see cref="LeaderboardData"/>, with "EntryCount" rows on either side of the caller's.</summary>
    AroundMeLeaderboard,

    /// <summary>"UploadData" (an object, optional) → "Url", to which the file is posted.</summary>
    GetUploadUrl,

    /// <summary>"UploadId" → "Url", from which the file is fetched.</summary>
    GetUploaded,
}
