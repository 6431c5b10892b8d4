namespace DataModel;

/// <summary>A galaxy and its planets.</summary>
public sealed class GalaxyData : TableRow
{
    public int TID { get; set; }

    /// <summary>The number by which planets name their galaxy.</summary>
    public int Index { get; set; }

    /// <summary>A fever ball of level 0 pays the last planet's ship price divided by this; likewise the next three.</summary>
    public int FeverDiv0 { get; set; }
    public int FeverDiv1 { get; set; }
    public int FeverDiv2 { get; set; }
    public int FeverDiv3 { get; set; }
    public string? Bgm { get; set; }
    public string Icon { get; set; } = null!;
    public string BaseColor { get; set; } = null!;
    public string BackColor { get; set; } = null!;

    /// <summary>Galaxy moves needed before this galaxy can be chosen.</summary>
    public int ReqReentry { get; set; }

    /// <summary>Planet TIDs in travel order.</summary>
    public int[] SystemPlanet { get; set; } = null!;
}
