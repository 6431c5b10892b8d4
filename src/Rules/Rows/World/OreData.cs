namespace DataModel;

/// <summary>An ore and what one piece sells for.</summary>
public sealed class OreData : TableRow
{
    public int TID { get; set; }
    public int Galaxy { get; set; }
    public int Planet { get; set; }
    public int Index { get; set; }

    [JsonConverter(typeof(BigIntegerConverter))]
    public BigInteger Price { get; set; }
}
