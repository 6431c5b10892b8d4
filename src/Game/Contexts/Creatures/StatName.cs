namespace Velquin.Game;

static class StatName
{
    /// <summary>The text key of one of the four stats.</summary>
    public static string KeyOf(StatKind kind) =>
        kind switch
        {
            StatKind.CombatStat => "UI_STATUS_POWER",
            StatKind.LaborStat => "UI_STATUS_LABOR",
            StatKind.TechStat => "UI_STATUS_TECH",
            StatKind.VitalStat => "UI_STATUS_VITAL",
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
}
