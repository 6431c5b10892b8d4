using SkiaSharp;

namespace Velquin.Engine;

/// <summary>One picture on an atlas page, which keeps only the part of it that is not transparent.</summary>
/// <param name="Source">That part on the page, in pixels.</param>
/// <param name="Kept">The same part within the whole picture, in pixels.</param>
/// <param name="Pixels">The size of the whole picture.</param>
public sealed record AtlasRegion(string Name, Texture Page, SKRect Source, SKRect Kept, Vector2 Pixels)
{
    /// <summary>Its natural size in design units.</summary>
    public Vector2 Size => Pixels / Texture.kPixelsPerUnit;

    /// <summary>A loose picture as a region.</summary>
    public static AtlasRegion Of(Texture picture)
    {
        var all = SKRect.Create(picture.Width, picture.Height);
        return new AtlasRegion(picture.Name, picture, all, all, new Vector2(picture.Width, picture.Height));
    }
}
