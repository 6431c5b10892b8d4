namespace DataModel;

/// <summary>The abilities given for owning two and three ships of a set.</summary>
public sealed class SpaceshipSetData : TableRow
{
    public int TID { get; set; }
    public int ConditionType { get; set; }
    public int ConditionParams { get; set; }
    public string EquipBonus2 { get; set; } = null!;
    public int[] EquipBonus2Param { get; set; } = null!;
    public string EquipBonus3 { get; set; } = null!;
    public int[] EquipBonus3Param { get; set; } = null!;
    public int[] SpaceshipGroup { get; set; } = null!;
}
