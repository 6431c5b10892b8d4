namespace Velquin.Game;

/// <summary>An ability whose total is a percentage of some base.</summary>
public abstract class PercentBasedAbilityKind : ValueBasedAbilityKind
{
    public override string GetValueString() => $"+{TotalValue}%";
}
