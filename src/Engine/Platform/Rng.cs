namespace Velquin.Engine;

/// <summary>The one random source of the game, so that a seeded run repeats.</summary>
public static class Rng
{
    public static Random Source { get; internal set; } = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>Gives <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * Value;
}
