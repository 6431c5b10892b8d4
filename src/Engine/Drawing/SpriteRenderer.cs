using SkiaSharp;

namespace Velquin.Engine;

/// <summary>A picture at its natural size, centred on its object and sorted on its own.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>None draws nothing.</summary>
    public Texture? Texture { get; set; }

    /// <summary>How it is mixed with what lies under it; null covers.</summary>
    public SKBlender? Blender { get; set; }

    protected internal override void Draw(SKCanvas canvas, float opacity)
    {
        if (Texture is null)
            return;
        var paint = TintPaint.For(Colour, opacity);
        if (Blender is not null)
            paint.Blender = Blender;
        TintPaint.DrawCentred(canvas, Texture, Vector2.Zero, Texture.Size, paint);
    }
}
