namespace Velquin.Engine;

/// <summary>Where a bone or an attachment lies relative to the bone that carries it.</summary>
/// <param name="Rotation">Degrees counter-clockwise.</param>
public record struct Stance(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static readonly Stance Identity = new(Vector2.Zero, 0, Vector2.One);

    public readonly Matrix3x2 ToMatrix()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
    }

    /// <summary>Blends two stances, turning the short way round.</summary>
    public static Stance Blend(Stance from, Stance to, float amount) =>
        new(
            Vector2.Lerp(from.Position, to.Position, amount),
            to.Rotation - MathF.IEEERemainder(to.Rotation - from.Rotation, 360) * (1 - amount),
            Vector2.Lerp(from.Scale, to.Scale, amount)
        );

    internal static Stance From(SkeletonFile.Place place) =>
        new(new Vector2(place.X, place.Y), place.Rotation, new Vector2(place.ScaleX, place.ScaleY));
}
