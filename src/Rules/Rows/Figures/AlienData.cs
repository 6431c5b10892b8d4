/*
 * Holds the look, ability pool and stat ranges of one creature species as plain data; TableSet
 * reads its rows from AlienData.json, a file name taken from the class name, so renaming the class
 * loses the table.
 */
namespace DataModel;

/// <summary>A species of creature.</summary>
public sealed class AlienData : TableRow
{
    public int TID { get; set; }
    public int Species { get; set; }
    public string BaseSpine { get; set; } = null!;
    public int CustomPartCount { get; set; }
    public string InitialSkinName { get; set; } = null!;

    /// <summary>The ability kinds of which a creature rolls one.</summary>
    public string[] AbilityTypes { get; set; } = null!;
    public Range CombatStat { get; set; } = null!;
    public Range LaborStat { get; set; } = null!;
    public Range TechStat { get; set; } = null!;
    public Range VitalStat { get; set; } = null!;
    public float TownScale { get; set; }
    public float MoveSpeed { get; set; }
}
