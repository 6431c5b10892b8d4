namespace DataModel;

/// <summary>A look that a building can wear.</summary>
public sealed class BuildingSkinData : TableRow
{
    public int TID { get; set; }
    public int Region { get; set; }
    public int Type { get; set; }

    /// <summary>1 is the standard look.</summary>
    public int SkinNo { get; set; }

    /// <summary>The sprite of each shape.</summary>
    public string[] Icons { get; set; } = null!;

    /// <summary>The area seen from outside before its main building stands.</summary>
    public string DefualtOuterIcon { get; set; } = null!;

    /// <summary>The area seen from outside at each level of its main building.</summary>
    public string[] OuterIcons { get; set; } = null!;

    /// <summary>The TID of the currency.</summary>
    public int PriceType { get; set; }
    public int SkinPrice { get; set; }
    public string? AbilityKind { get; set; }
    public int AbilityParam { get; set; }
}
