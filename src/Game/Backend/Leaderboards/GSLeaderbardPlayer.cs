using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>One row of a leaderboard.</summary>
public sealed class GSLeaderbardPlayer
{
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
        Value = (long?)entry[ValueKey] ?? (long?)entry[$"MAX-{shortCode.Replace("_7DAYS", "")}_ADD"] ?? 0;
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
}
