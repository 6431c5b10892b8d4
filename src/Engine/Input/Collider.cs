namespace Velquin.Engine;

/// <summary>
/// An area that the pointer can hit, whatever its opacity. It has the place in the draw order of the nearest visual at or
/// above its object. Unless it is given a size or a radius, it covers the object's widget.
/// </summary>
public class Collider : Component
{
    public Vector2? Size { get; set; }

    /// <summary>Makes it a circle.</summary>
    public float? Radius { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>Withholds from <see cref="Gestures"/> the touches that begin here or on a collider below this object.</summary>
    public bool BlocksGestures { get; set; }

    /// <summary>Where a player would aim, in world space.</summary>
    public virtual Vector2 WorldCentre => Owner.ToWorld(Centre);

    Vector2 Centre => Offset + (GetComponent<Widget>()?.Centre ?? Vector2.Zero);

    /// <param name="point">In the object's space.</param>
    public virtual bool Contains(Vector2 point)
    {
        var distance = Vector2.Abs(point - Centre);
        if (Radius is { } radius)
            return distance.Length() <= radius;
        var reach = (Size ?? GetComponent<Widget>()?.Size ?? Vector2.Zero) / 2;
        return distance.X <= reach.X && distance.Y <= reach.Y && reach != Vector2.Zero;
    }
}
