namespace Velquin.Rules;

/// <summary>Tells an editor between which limits a range may be set. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public float MinLimit => minLimit;
    public float MaxLimit => maxLimit;
}
