namespace Velquin.Game;

/// <summary>An owned costume part. Duplicates level it up, which raises its stat and may change its look.</summary>
public sealed class AvatarPartsContext() : DataContext<AvatarCostumeData>
{
    // The look's stage at levels 1 to 5, for the two kinds of transforming part.
    static readonly int[] s_slowStages = [1, 1, 2, 2, 3];
    static readonly int[] s_fastStages = [1, 2, 3, 3, 3];

    public AvatarPartsContext(int tid)
        : this()
    {
        TID = tid;
        Level = 1;
        Time = Clock.UtcNow;
    }

    public int Level { get; private set; }

    /// <summary>Duplicates collected towards the next level.</summary>
    public int Exp { get; private set; }

    /// <summary>When the part was obtained.</summary>
    public DateTime Time { get; private set; }

    /// <summary>The stage of the look, 1 to 3; 0 for a part that does not transform.</summary>
    public static int GetTransformationLevel(AvatarCostumeData data, int level)
    {
        var index = Math.Clamp(level, 1, s_slowStages.Length) - 1;
        return data.CustomizeType switch
        {
            1 => s_slowStages[index],
            2 => s_fastStages[index],
            _ => 0,
        };
    }

    public static string GetIconName(AvatarCostumeData data, int level) =>
        GetTransformationLevel(data, level) is >= 2 and var stage ? $"{data.Icon}_{stage}" : data.Icon;

    public static StatKind GetAvailableStatKind(AvatarCostumeData data) => Formulas.GetAvatarStatKind(data);

    public static string? GetAvailableStatName(AvatarCostumeData data) =>
        GetAvailableStatKind(data) switch
        {
            StatKind.CombatStat => Localization.Get("UI_STATUS_POWER"),
            StatKind.LaborStat => Localization.Get("UI_STATUS_LABOR"),
            StatKind.TechStat => Localization.Get("UI_STATUS_TECH"),
            StatKind.VitalStat => Localization.Get("UI_STATUS_VITAL"),
            _ => null,
        };

    public int GetTransformationLevel() => GetTransformationLevel(Row, Level);

    public bool IsTransformationParts() => Row.CustomizeType != 0;

    public SpineParts GetSpineParts() =>
        GetTransformationLevel() switch
        {
            3 => Row.CustomizeLv3 ?? Row.Customize,
            2 => Row.CustomizeLv2 ?? Row.Customize,
            _ => Row.Customize,
        };

    public override string GetIconName() => GetIconName(Row, Level);

    public StatKind GetAvailableStatKind() => GetAvailableStatKind(Row);

    public string? GetAvailableStatName() => GetAvailableStatName(Row);

    public int GetStatValue() => PlayerFormula.GetAvatarStatValue(Row, Level);

    /// <summary>The part's ability at its level, made anew; null when it has none.</summary>
    public AbilityKind? GetAbility() => AbilityKind.FromRow(Row.AbilityKind, Row.AbilityParam, Level);

    public string? GetDigActionName() => Row.Action;

    public void AddExp(int count) => Exp += count;

    public void ResetExp() => Exp = 0;

    public void LevelUp() => Level++;
}
