namespace DataModel;

/// <summary>A planet, its spots and the ship that leaves it.</summary>
public sealed class PlanetData : TableRow
{
    public int TID { get; set; }
    public int Galaxy { get; set; }
    public int Index { get; set; }
    public int[] SpotTIDs { get; set; } = null!;
    public string SpotPositionGroupName { get; set; } = null!;
    public DropBoxItems TresureBox { get; set; } = null!;

    /// <summary>Exploration points that the planet is worth.</summary>
    public int PlanetScore { get; set; }

    /// <summary>Gold for all five assembly steps together.</summary>
    [JsonConverter(typeof(BigIntegerConverter))]
    public BigInteger SpaceshipPrice { get; set; }

    /// <summary>Candidate goals of the assembly steps.</summary>
    public int[] GoalTIDs { get; set; } = null!;

    /// <summary>Seconds for each assembly step.</summary>
    public int[] AssembleTime { get; set; } = null!;
    public int AnimIndex { get; set; }
    public string PlanetImage { get; set; } = null!;
    public string DecoPrefab { get; set; } = null!;
}
