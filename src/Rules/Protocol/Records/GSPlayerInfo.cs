namespace Protocol;

/// <summary>What one player sees of another in a list.</summary>
public class GSPlayerInfo : GSDataCompatible
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public string? DisplayName
    {
        get;
        set => field = value ?? "Noname";
    }
    public string PlayerId { get; set; } = "";
    public string? AvatarPictureUploadId { get; set; }
    public DateTime LatestLoginTime { get; set; }

    /// <summary>The explorer rank.</summary>
    public int Rank { get; set; }
    public bool IsFriend { get; set; }
}
