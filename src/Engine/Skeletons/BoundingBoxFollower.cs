namespace Velquin.Engine;

/// <summary>
/// A collider with the shape of the bounding box that a slot shows, as it is posed now. Put it on the skeleton's object
/// or on an unmoved child. While the slot shows no box it has no points and is never hit.
/// </summary>
public sealed class BoundingBoxFollower(SkeletonAnimation figure, string slotName) : Collider
{
    /// <summary>The corners, in the object's space.</summary>
    public Vector2[] Points =>
        figure.HasData && figure.Skeleton.FindSlot(slotName) is { Attachment: BoundingBoxAttachment box } slot
            ? [.. box.Vertices.Select(vertex => Vector2.Transform(vertex, slot.Bone.Matrix))]
            : [];

    /// <summary>The mean of <see cref="Points"/>; the origin when there are none.</summary>
    public Vector2 LocalCentre =>
        Points is { Length: > 0 } points ? points.Aggregate(Vector2.Add) / points.Length : Vector2.Zero;

    public override Vector2 WorldCentre => Owner.ToWorld(LocalCentre);

    public override bool Contains(Vector2 point)
    {
        // Inside, a ray to the right crosses the outline an odd number of times.
        var points = Points;
        var inside = false;
        for (var i = 0; i < points.Length; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Length]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }
        return inside;
    }
}
