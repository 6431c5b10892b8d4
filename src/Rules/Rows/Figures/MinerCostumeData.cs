namespace DataModel;

/// <summary>A costume part for miners of one rank and sex.</summary>
public sealed class MinerCostumeData : TableRow
{
    public int TID { get; set; }
    public int Rarity { get; set; }

    /// <summary>The part kind; 3 is the weapon.</summary>
    public int Part { get; set; }
    public int Sex { get; set; }
    public int No { get; set; }
    public int Version { get; set; }
    public string BaseSpine { get; set; } = null!;
    public SpineParts Customize { get; set; } = null!;

    /// <summary>Tenths of the spot's price added to the hire price.</summary>
    public int EmployPriceK { get; set; }
    public Range PowerBase { get; set; } = null!;
    public Range PowerAdd { get; set; } = null!;
    public string? AbilityKind { get; set; }
    public int[] AbilityParam { get; set; } = null!;

    /// <summary>The dig animation of a weapon.</summary>
    public string? Action { get; set; }
}
