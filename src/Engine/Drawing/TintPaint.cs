using SkiaSharp;

namespace Velquin.Engine;

/// <summary>One reused paint for tinted pictures, so that drawing them allocates nothing.</summary>
public static class TintPaint
{
    const int kMostFilters = 256;

    static readonly SKPaint s_paint = new();
    static readonly Dictionary<SKColor, SKColorFilter> s_filters = [];

    /// <summary>Valid until the next call.</summary>
    public static SKPaint For(Colour tint, float opacity, SKBlendMode blendMode = SKBlendMode.SrcOver)
    {
        var colour = tint.ToSkia(opacity);
        s_paint.Color = colour;
        s_paint.BlendMode = blendMode;
        s_paint.ColorFilter = Filter(colour.WithAlpha(255));
        return s_paint;
    }

    public static void DrawCentred(SKCanvas canvas, Texture texture, Vector2 centre, Vector2 size, SKPaint paint) =>
        texture.Draw(canvas, SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), paint);

    static SKColorFilter? Filter(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (s_filters.TryGetValue(tint, out var filter))
            return filter;
        // A colour tween passes through many tints that are never seen again.
        if (s_filters.Count >= kMostFilters)
        {
            foreach (var old in s_filters.Values)
                old.Dispose();
            s_filters.Clear();
        }
        return s_filters[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
