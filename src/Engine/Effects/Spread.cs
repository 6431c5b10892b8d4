namespace Velquin.Engine;

/// <summary>A value drawn evenly between two bounds. A plain number is a spread of no width.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float Draw() => Rng.Range(Min, Max);
}
