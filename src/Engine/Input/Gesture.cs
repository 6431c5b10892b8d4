namespace Velquin.Engine;

public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
    Diagonal,
}

/// <summary>One touch, in design units. <paramref name="Picked"/> is the object whose collider it began on, if any.</summary>
public sealed record Gesture(Vector2 StartPosition, Vector2 Position, SceneObject? Picked)
{
    // A stroke counts as level or upright while it stays within about 34 degrees of the axis.
    const float kAxisDominance = 1.5f;

    public Vector2 SwipeVector => Position - StartPosition;

    public SwipeDirection Direction
    {
        get
        {
            var extent = Vector2.Abs(SwipeVector);
            if (extent == Vector2.Zero)
                return SwipeDirection.None;
            if (extent.X > extent.Y * kAxisDominance)
                return SwipeVector.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
            if (extent.Y > extent.X * kAxisDominance)
                return SwipeVector.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
            return SwipeDirection.Diagonal;
        }
    }
}
