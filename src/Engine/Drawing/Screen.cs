namespace Velquin.Engine;

/// <summary>The design area. Its centre is the origin, with y up.</summary>
public static class Screen
{
    public const float kWidth = 640;
    public const float kHeight = 1136;

    public static readonly Vector2 Size = new(kWidth, kHeight);

    public static bool Contains(Vector2 point) => Math.Abs(point.X) <= kWidth / 2 && Math.Abs(point.Y) <= kHeight / 2;
}
