namespace Velquin.Game;

/// <summary>The sprites of the four stats.</summary>
public static class StatIcon
{
    /// <summary>The stat's sprite; empty for <see cref="StatKind.Invalid"/>.</summary>
    public static string Of(StatKind kind) =>
        kind switch
        {
            StatKind.CombatStat => AlienContext.kCombatStatIconName,
            StatKind.LaborStat => AlienContext.kLaborStatIconName,
            StatKind.TechStat => AlienContext.kTechStatIconName,
            StatKind.VitalStat => AlienContext.kVitalStatIconName,
            _ => "",
        };
}
