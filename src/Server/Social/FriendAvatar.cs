namespace Velquin.Server;

/// <summary>A friend's avatar as the borrower sees it. Each of a player's friends can borrow it at the same time.</summary>
sealed record FriendAvatar(
    string PlayerId,
    string DisplayName,
    string? AvatarPictureUploadId,
    int[] AvatarTotalStatValues,
    CostumePart[] EquipParts
)
{
    public string AssigedBuildingUid { get; init; } = "";

    [JsonProperty("CoolTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? CoolTime { get; init; }
}
