namespace DataModel;

/// <summary>A kind of ability, keyed by its class name.</summary>
public sealed class AbilityData : TableRow
{
    public string StrID { get; set; } = null!;

    /// <summary>The values of which a creature that rolls the ability takes one.</summary>
    public int[] AlienInitValues { get; set; } = null!;
    public int CountMax { get; set; }
    public int ValueMax { get; set; }
    public string Icon { get; set; } = null!;
}
