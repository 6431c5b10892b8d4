namespace Protocol;

public class GSLoginBonus : GSDataCompatible
{
    public bool CanRecieve { get; set; }
    public int ItemTID { get; set; }
    public int Count { get; set; }

    /// <summary>The day of the bonus cycle, from 1.</summary>
    public int Day { get; set; }

    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime NextRecieveTimeLong { get; set; }
}
