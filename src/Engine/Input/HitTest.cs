namespace Velquin.Engine;

/// <summary>The one answer to what lies under the pointer.</summary>
public static class HitTest
{
    /// <summary>The topmost enabled collider at a point of the screen that no panel clips away there.</summary>
    public static Collider? At(Vector2 point)
    {
        if (!Screen.Contains(point))
            return null;
        Layout.Flush();
        var colliders = DrawList.Colliders;
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var (collider, place) = colliders[i];
            if (
                collider.Owner.Layer == Camera.kDefaultLayer
                && collider.Contains(collider.Owner.ToLocal(point))
                && place.Panel?.WorldClip?.Contains(point.X, point.Y) != false
            )
                return collider;
        }
        return null;
    }
}
