namespace DataModel;

/// <summary>A boutique and the price of its draws.</summary>
public sealed class BoutiqueInfoData : TableRow
{
    public int TID { get; set; }
    public string Banner { get; set; } = null!;

    /// <summary>The number that links it to its draw rows.</summary>
    public int Boutique { get; set; }

    /// <summary>The currency's TID and the price of one draw.</summary>
    public int[] Price { get; set; } = null!;

    /// <summary>1 when tickets may pay.</summary>
    public int TicketAvailable { get; set; }
}
