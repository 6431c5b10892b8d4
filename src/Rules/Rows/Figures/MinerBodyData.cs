namespace DataModel;

/// <summary>The body of a miner of one rank.</summary>
public sealed class MinerBodyData : TableRow
{
    public int TID { get; set; }

    /// <summary>The miner's rank.</summary>
    public int Rarity { get; set; }
    public int Index { get; set; }

    /// <summary>1 male, otherwise female.</summary>
    public int Sex { get; set; }

    /// <summary>A fixed text key; empty gives a numbered name.</summary>
    public string? Name { get; set; }
    public string BaseSpine { get; set; } = null!;
    public string InitialSkinName { get; set; } = null!;

    /// <summary>A new miner draws the part kinds 1 to this.</summary>
    public int CustomPartCount { get; set; }
    public Range PowerBase { get; set; } = null!;
    public Range PowerAdd { get; set; } = null!;
}
