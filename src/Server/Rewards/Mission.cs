namespace Velquin.Server;

sealed class Mission
{
    public int TID { get; init; }

    /// <summary>The count, or for a mission about one thing, that thing's id and then the count.</summary>
    public int[] CurrentRecord { get; set; } = [0, 0];

    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? TTL { get; init; }

    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? CompleteTime { get; set; }

    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? RewardedTime { get; set; }
}
