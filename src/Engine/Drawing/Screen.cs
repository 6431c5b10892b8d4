namespace Velquin.Engine;

/// <summary>The design area. Its centre is the origin, with y up.</summary>
public static class Screen
{
    public const float kWidth = 640;
    public const float kHeight = 1136;

    public static readonly Vector2 Size = new(kWidth, kHeight);
}
