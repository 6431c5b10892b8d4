namespace DataModel;

/// <summary>A place on a planet where one miner digs.</summary>
public sealed class SpotData : TableRow
{
    public int TID { get; set; }
    public int GalaxyIndex { get; set; }
    public int PlanetIndex { get; set; }
    public int Index { get; set; }

    /// <summary>Hardness: ore per second is the miner's power divided by this.</summary>
    public float Hp { get; set; }
    public DropBoxItems AppearOres { get; set; } = null!;

    /// <summary>Base price of hiring; 0 makes the spot free.</summary>
    [JsonConverter(typeof(BigIntegerConverter))]
    public BigInteger EmployPrice { get; set; }

    /// <summary>A level-up costs this times the miner's level.</summary>
    [JsonConverter(typeof(BigIntegerConverter))]
    public BigInteger EmployLevelUpK { get; set; }

    /// <summary>The rank of each hire candidate.</summary>
    public int[] EmployRankRef { get; set; } = null!;
}
