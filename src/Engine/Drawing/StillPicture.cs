using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// Draws a picture that mostly stays where it is. The CPU copies pixels some fifty times faster than it scales them, so
/// there a large, upright picture that has not moved since its last drawing is scaled once and copied from then on.
/// </summary>
public sealed class StillPicture
{
    /// <summary>Anything smaller is cheap enough to scale each time.</summary>
    const float kLeastPixels = 128 * 128;

    (Texture Texture, SKRect Place)? m_last;
    SKImage? m_scaled;

    public void Draw(SKCanvas canvas, Texture texture, SKRect area, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var place = matrix.MapRect(area);
        var isUpright = matrix is { ScaleX: > 0, ScaleY: > 0, SkewX: 0, SkewY: 0 };
        var isStill = isUpright && m_last == (texture, place);
        if (!isStill)
        {
            Forget();
            m_last = (texture, place);
        }
        // One whose pixels are still being read ahead would be left out of the copy, which would keep the hole.
        if (
            !isStill
            || texture.IsReadingAhead
            || place.Width * place.Height < kLeastPixels
            || canvas.Surface is not { Context: null }
        )
        {
            texture.Draw(canvas, area, paint);
            return;
        }

        var pixels = SKRectI.Round(place);
        m_scaled ??= Scale(texture, place, pixels);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(m_scaled, pixels.Left, pixels.Top, SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    /// <summary>Frees the scaled copy.</summary>
    public void Forget()
    {
        m_scaled?.Dispose();
        (m_scaled, m_last) = (null, null);
    }

    static SKImage Scale(Texture texture, SKRect place, SKRectI pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        texture.Draw(surface.Canvas, place);
        return surface.Snapshot();
    }
}
