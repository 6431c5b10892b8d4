using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// A label's text as one picture, drawn in place of its glyphs while the label turns or changes size from frame to
/// frame, as a pulsing caption or a swinging planet's labels do. At every new size or angle the glyphs, and their
/// outlines, are rasterised afresh: a pulsing caption of the fever's banner spent 2.8 ms of each frame so. A picture
/// serves a quarter of an octave of sizes, and is let go as soon as the label holds still.
/// </summary>
sealed class TextPicture : IDisposable
{
    /// <summary>The sizes at which a picture is made, so many to an octave; it is drawn at most that much smaller.</summary>
    const int kSizesPerOctave = 4;

    /// <summary>Beyond this, drawing the glyphs costs less than a picture of them.</summary>
    const int kMostPixels = 1 << 21;

    static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    (float, float, float, float)? m_lastTurn;
    Look? m_lastLook;
    SKImage? m_image;
    float m_madeAt;

    /// <summary>How many pictures have been made so far, for tests.</summary>
    internal static int Made { get; private set; }

    /// <summary>
    /// Draws the text from its picture when the canvas's turn or size differs from that of the last call, and the text
    /// and its colours do not; false when the caller should draw the glyphs, as for text that changes every frame. The
    /// colours are opaque; <paramref name="opacity"/> fades the text as one.
    /// </summary>
    public bool TryDraw(
        SKCanvas canvas,
        TextPainter painter,
        SKColor fill,
        SKColor outline,
        float outlineWidth,
        float opacity
    )
    {
        var matrix = canvas.TotalMatrix;
        var turn = (matrix.ScaleX, matrix.SkewX, matrix.SkewY, matrix.ScaleY);
        var look = new Look(fill, outline, outlineWidth, painter.Placings);
        var isMoving = m_lastTurn is { } lastTurn && lastTurn != turn && m_lastLook == look;
        (m_lastTurn, m_lastLook) = (turn, look);
        var scale = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        if (!isMoving || scale <= 0 || painter.IsEmpty)
        {
            Dispose();
            return false;
        }
        var pictureScale = PictureScale(scale);
        if ((m_image is null || m_madeAt != pictureScale) && !Make(painter, look, pictureScale))
            return false;

        var bounds = painter.Bounds(outlineWidth);
        canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(1 / pictureScale);
        canvas.DrawImage(m_image, 0, 0, s_sampling, TintPaint.For(Colour.White, opacity));
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        m_image?.Dispose();
        m_image = null;
    }

    /// <summary>The next size up of those at which pictures are made.</summary>
    static float PictureScale(float scale) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * kSizesPerOctave) / kSizesPerOctave);

    bool Make(TextPainter painter, Look look, float scale)
    {
        Dispose();
        var bounds = painter.Bounds(look.OutlineWidth);
        var (width, height) = ((int)MathF.Ceiling(bounds.Width * scale), (int)MathF.Ceiling(bounds.Height * scale));
        if (width <= 0 || height <= 0 || (long)width * height > kMostPixels)
            return false;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        if (surface is null)
            return false;
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        painter.Draw(surface.Canvas, look.Fill, look.Outline, look.OutlineWidth);
        (m_image, m_madeAt) = (surface.Snapshot(), scale);
        Made++;
        return true;
    }

    /// <summary>What a picture shows besides its size: the text as placed, and its colours.</summary>
    readonly record struct Look(SKColor Fill, SKColor Outline, float OutlineWidth, int Placings);
}
