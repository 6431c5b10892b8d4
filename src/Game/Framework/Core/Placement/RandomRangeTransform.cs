namespace Vantor;

/// <summary>How far a placement may stray from its origin.</summary>
public sealed class RandomRangeTransform
{
    public RandomVector3 position;

    /// <summary>Degrees about z.</summary>
    public RandomVector3 rotation;
    public RandomSingle scaleRate = new(0.9f, 1.1f);

    public static bool IsValidScale(RandomSingle value) => value is { min: > 0, max: > 0 };
}
