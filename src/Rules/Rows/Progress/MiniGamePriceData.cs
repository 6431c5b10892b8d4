namespace DataModel;

/// <summary>The price of the day's next mini-game play.</summary>
public sealed class MiniGamePriceData : TableRow
{
    public int TID { get; set; }
    public int No { get; set; }
    public long Rp { get; set; }
    public int Cash { get; set; }
}
