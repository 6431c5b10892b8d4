namespace DataModel;

/// <summary>A ship that the lab can research.</summary>
public sealed class SpaceshipData : TableRow
{
    public int TID { get; set; }
    public int Set { get; set; }
    public int Index { get; set; }
    public string Prefab { get; set; } = null!;
    public string Skin { get; set; } = null!;
    public int[] ResearchTime { get; set; } = null!;
    public int[] LevelExp { get; set; } = null!;
    public int ConditionType { get; set; }
    public int ConditionParams { get; set; }

    /// <summary>The ability kind given while the ship is owned; empty for none.</summary>
    public string? EquipBonus { get; set; }
    public int[] EquipBonusParams { get; set; } = null!;
}
