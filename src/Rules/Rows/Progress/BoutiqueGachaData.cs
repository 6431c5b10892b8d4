namespace DataModel;

/// <summary>A costume part that a boutique can draw.</summary>
public sealed class BoutiqueGachaData : TableRow
{
    public int TID { get; set; }
    public int Boutique { get; set; }
    public int PartID { get; set; }

    /// <summary>Draw weight.</summary>
    public int Rate { get; set; }
}
