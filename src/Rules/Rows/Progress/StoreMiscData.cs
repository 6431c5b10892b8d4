namespace DataModel;

/// <summary>A shop good paid in cookies.</summary>
public sealed class StoreMiscData : TableRow
{
    public int TID { get; set; }
    public Bundle ProductBundle { get; set; } = null!;
    public int Price { get; set; }

    /// <summary>The percent shown on its tag; 0 shows none.</summary>
    public int BonusRate { get; set; }
}
