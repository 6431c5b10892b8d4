using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>An owned ship. Researching the same ship again gives it experience, and levels raise its ability.</summary>
public sealed class SpaceshipContext() : DataContext<SpaceshipData>, IAbilityOwner
{
    public sealed record AddExpResult(bool HasLevelUp, int ExpMax, int ExpCur, int Level);

    public SpaceshipContext(int tid)
        : this() => TID = tid;

    public int Level { get; private set; } = 1;
    public int Exp { get; private set; }

    [JsonIgnore]
    public int ExpMax => Formulas.GetLevelUpExp(Level);

    /// <summary>Adds one point, or none when <paramref name="isFake"/>, and levels up when the bar is full.</summary>
    public AddExpResult AddExp(bool isFake)
    {
        if (!isFake)
            Exp++;

        var hasLevelUp = Exp >= ExpMax;
        if (hasLevelUp)
        {
            Level++;
            Exp = 0;
        }

        return new AddExpResult(hasLevelUp, ExpMax, Exp, Level);
    }

    /// <summary>The ship's ability at its level, made anew; none when its row names none.</summary>
    public AbilityKind[] GetAbilities() =>
        AbilityKind.FromRow(Row.EquipBonus, Row.EquipBonusParams, Level) is { } ability ? [ability] : [];
}
