using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>One row of a leaderboard.</summary>
public sealed class GSLeaderbardPlayer
{
    /// <summary>The boards and players whose odd values were logged already, so that a refresh does not log them again.</summary>
    static readonly HashSet<string> s_oddValuesLogged = [];

    static GSLeaderbardPlayer() => Statics.OnReset(s_oddValuesLogged.Clear);

    /// <param name="valueKey">The entry's member that holds the score; when empty, the board's short code.</param>
    public GSLeaderbardPlayer(JObject entry, string shortCode, string? valueKey, GSPlayerInfo? info)
    {
        City = (string?)entry["City"];
        Country = (string?)entry["Country"];
        Rank = (int?)entry["Rank"] ?? int.MaxValue;
        UserId = (string?)entry["UserId"] ?? "";
        UserName = (string?)entry["UserName"] ?? "";
        When = entry["When"]?.ConvertTo<DateTime>() ?? DateTime.MinValue;
        ValueKey = string.IsNullOrEmpty(valueKey) ? shortCode : valueKey;
        Value = ReadNumber(entry, shortCode, ValueKey)
            ?? ReadNumber(entry, shortCode, $"MAX-{shortCode.Replace("_7DAYS", "")}_ADD")
            ?? 0;
        IsFriend = info?.IsFriend ?? false;
        AvatarUploadId = info?.AvatarPictureUploadId;
        ExplorerRank = info?.Rank ?? 0;
    }

    public string? City { get; }
    public string? Country { get; }
    public int Rank { get; }
    public string UserId { get; }
    public string UserName { get; }
    public DateTime When { get; }
    public string ValueKey { get; }
    public long Value { get; }
    public bool IsFriend { get; }
    public string? AvatarUploadId { get; }
    public int ExplorerRank { get; }

    /// <returns>Null when the entry has no such member. One that is no number reads as 0, so that a single odd row
    /// cannot empty the whole board.</returns>
    long? ReadNumber(JObject entry, string shortCode, string key)
    {
        try
        {
            return (long?)entry[key];
        }
        catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
        {
            if (s_oddValuesLogged.Add($"{shortCode}/{UserId}/{key}"))
                Log.Warning(
                    "{0} of {1} on {2} is no number, and counts as 0: {3}",
                    key,
                    UserId,
                    shortCode,
                    entry[key]?.ToString(Formatting.None)
                );
            return 0;
        }
    }
}
