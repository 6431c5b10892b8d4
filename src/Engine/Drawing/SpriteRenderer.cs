using SkiaSharp;

namespace Velquin.Engine;

/// <summary>A picture at its natural size, centred on its object and sorted on its own.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>None draws nothing.</summary>
    public Texture? Texture { get; set; }
    public SKBlendMode BlendMode { get; set; } = SKBlendMode.SrcOver;

    /// <summary>Applied to the picture's colours in place of the tint.</summary>
    public SKColorFilter? Filter { get; set; }

    protected internal override void Draw(SKCanvas canvas, float opacity)
    {
        if (Texture is null)
            return;
        var paint = TintPaint.For(Colour, opacity, BlendMode);
        if (Filter is not null)
            paint.ColorFilter = Filter;
        TintPaint.DrawCentred(canvas, Texture, Vector2.Zero, Texture.Size, paint);
    }
}
