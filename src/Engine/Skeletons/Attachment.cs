namespace Velquin.Engine;

/// <summary>What a slot shows. Immutable, since all instances of a skeleton share it.</summary>
public abstract record Attachment;

/// <summary>A picture stretched to <paramref name="Size"/> and centred on its stance.</summary>
public sealed record RegionAttachment(AtlasRegion Region, Stance Stance, Vector2 Size) : Attachment
{
    /// <summary>The picture at its own size, centred on the bone.</summary>
    public RegionAttachment(AtlasRegion region)
        : this(region, Stance.Identity, region.Size) { }

    public Colour Tint { get; init; } = Colour.White;
}

/// <summary>An invisible polygon, in its bone's space. Its corners are read, never changed.</summary>
public sealed record BoundingBoxAttachment(Vector2[] Vertices) : Attachment;

/// <summary>An invisible place and direction, in its bone's space.</summary>
public sealed record PointAttachment(Vector2 Position, float Rotation) : Attachment;
