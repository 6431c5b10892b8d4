namespace DataModel;

/// <summary>The price in cookies of one material, ticket or coupon.</summary>
public sealed class CashItemData : TableRow
{
    public int TID { get; set; }
    public int Type { get; set; }
    public int Index { get; set; }
    public int Cash { get; set; }
}
