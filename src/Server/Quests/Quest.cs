namespace Velquin.Server;

/// <summary>A running quest. Its crew is either creatures or friends' avatars.</summary>
sealed class Quest
{
    public int TID { get; init; }
    public string UID { get; init; } = "";
    public List<string> AlienUIDs { get; init; } = [];
    public List<string> AvatarPlayerIDs { get; init; } = [];

    [JsonProperty("StartTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime StartTime { get; init; }

    [JsonProperty("CompleteTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime CompleteTime { get; set; }
}
