namespace DataModel;

/// <summary>One variant of a creature's body part.</summary>
public sealed class AlienCostumeData : TableRow
{
    public int TID { get; set; }
    public int Species { get; set; }

    /// <summary>0 body, 1 head front, 2 head back, 3 body accessory, 4 eye, 5 mouth.</summary>
    public int Part { get; set; }
    public int Index { get; set; }

    /// <summary>The lowest generation that can have the variant.</summary>
    public int Generation { get; set; }
    public int Version { get; set; }
    public int Rarity { get; set; }

    /// <summary>Draw weight in a fusion; 0 is never drawn.</summary>
    public int Weight { get; set; }
    public SpineParts? RegionParts { get; set; }
    public SpineParts? MeshParts { get; set; }
}
