namespace Velquin.Rules;

/// <summary>The four stats of creatures and avatars, in the order of their arrays.</summary>
public enum StatKind
{
    Invalid = -1,
    CombatStat,
    LaborStat,
    TechStat,
    VitalStat,
}
