namespace Velquin.Engine;

/// <summary>
/// A collider with the shape of the bounding box that a slot shows, as it is posed now. Put it on the skeleton's object
/// or on an unmoved child. While the slot shows no box it has no points and is never hit.
/// </summary>
public sealed class BoundingBoxFollower(SkeletonAnimation figure, string slotName) : Collider
{
    /// <summary>The corners, in the object's space.</summary>
    /// <remarks>
    /// Loops rather than queries: a tap asks every collider under it, and the query over the corners had the runtime
    /// compile eleven of its methods over points in the frame of the first tap that reached a figure.
    /// </remarks>
    public Vector2[] Points
    {
        get
        {
            if (
                !figure.HasData
                || figure.Skeleton.FindSlot(slotName) is not { Attachment: BoundingBoxAttachment box } slot
            )
                return [];
            var points = new Vector2[box.Vertices.Length];
            for (var i = 0; i < points.Length; i++)
                points[i] = Vector2.Transform(box.Vertices[i], slot.Bone.Matrix);
            return points;
        }
    }

    /// <summary>The mean of <see cref="Points"/>; the origin when there are none.</summary>
    public Vector2 LocalCentre
    {
        get
        {
            var (points, sum) = (Points, Vector2.Zero);
            foreach (var point in points)
                sum += point;
            return points.Length > 0 ? sum / points.Length : Vector2.Zero;
        }
    }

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
