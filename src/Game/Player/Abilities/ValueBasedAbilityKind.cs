namespace Velquin.Game;

/// <summary>An ability whose total is an absolute amount, such as slots or levels.</summary>
public abstract class ValueBasedAbilityKind : AbilityKind
{
    public override string ToString() => Localization.Format(TypeName, TotalValue);

    public override void MergeValue(AbilityKind? other)
    {
        if (other?.GetType() == GetType())
            SetValue(Value + other.TotalValue);
    }

    public override void OnLevelChanged()
    {
        if (Params is not { Length: > 0 })
            throw new InvalidOperationException($"{TypeName} has no value for any level.");

        SetValue(Params[Math.Clamp(Level - 1, 0, Params.Length - 1)]);
    }
}
