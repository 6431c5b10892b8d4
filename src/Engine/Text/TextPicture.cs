using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// A label's text as one picture, drawn in place of its glyphs while the label turns or changes size from frame to
/// frame, as a pulsing caption or a swinging planet's labels do. At every new size or angle the glyphs, and their
/// outlines, are rasterised afresh: a pulsing caption of the fever's banner spent 2.8 ms of each frame so. A picture is
/// made at the next size up of four to an octave, serves down to half an octave below that, and is let go once the
/// label has held still for a moment.
/// </summary>
sealed class TextPicture : IDisposable
{
    /// <summary>The sizes at which a picture is made, so many to an octave.</summary>
    const int kSizesPerOctave = 4;

    /// <summary>Beyond this, drawing the glyphs costs less than a picture of them.</summary>
    const int kMostPixels = 1 << 21;

    /// <summary>
    /// How long a label that stops moving keeps drawing from its picture. Figures move on the fixed step, so at a frame
    /// rate above it most frames find a moving label where the frame before left it; letting the picture go in each of
    /// those made the calm planet's walking name a new picture every two to six frames.
    /// </summary>
    const double kStillSeconds = 0.1;

    /// <summary>By how much a scale may stray from a picture's size, by rounding alone, and still be served by it.</summary>
    const float kRounding = 1e-4f;

    /// <summary>In pixels: a change of size or turn that moves no part of the text further is not drawn.</summary>
    const float kUnseenChange = 0.05f;

    static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>How the label was drawn in the latest frame that drew it, and in the frame before that one.</summary>
    (int Frame, Pose Pose)? m_latest;
    Pose? m_before;

    /// <summary>The canvas's matrix when the label was last drawn from its glyphs.</summary>
    SKMatrix? m_still;

    SKImage? m_image;
    float m_madeAt;
    double m_movedAt = double.NegativeInfinity;

    /// <summary>How many pictures have been made so far, for tests.</summary>
    internal static int Made { get; private set; }

    /// <summary>
    /// Draws the text from its picture when the canvas's turn or size has changed within <see cref="kStillSeconds"/>,
    /// and the text and its colours have not since the frame before; false when the caller should draw the glyphs, as
    /// for text that changes every frame or a label that holds still. Drawn
    /// twice in a frame, as into a recording, it answers alike. The colours are opaque; <paramref name="opacity"/>
    /// fades the text as one.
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
        var look = new Look(fill, outline, outlineWidth, painter.Placings);
        var pose = new Pose((matrix.ScaleX, matrix.SkewX, matrix.SkewY, matrix.ScaleY), look);
        if (m_latest is not { } latest || latest.Frame != Time.FrameCount)
            (m_before, m_latest) = (m_latest?.Pose, (Time.FrameCount, pose));
        if (m_before is { } before && before.Turn != pose.Turn)
            m_movedAt = Time.UnscaledNow;
        var isMoving = Time.UnscaledNow - m_movedAt < kStillSeconds && m_before?.Look == look;
        var scale = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        if (!isMoving || scale <= 0 || painter.IsEmpty)
        {
            Dispose();
            m_still = matrix;
            return false;
        }
        if (!Serves(scale) && !Make(painter, look, PictureScale(scale)))
            return false;

        var bounds = painter.Bounds(outlineWidth);
        canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(1 / m_madeAt);
        canvas.DrawImage(m_image, 0, 0, s_sampling, TintPaint.For(Colour.White, opacity));
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Gives the canvas back the turn and size at which the label was last drawn from its glyphs, where the change since
    /// moves no part of the text within <paramref name="bounds"/> by more than <see cref="kUnseenChange"/>. Glyphs at a
    /// size even a millionth off are rasterised afresh, or a picture is made of them: a planet easing out of rest had
    /// each of its labels do that in its first frames, 0.2-0.4 ms in the frame that starts a fever's music.
    /// </summary>
    public void HoldStill(SKCanvas canvas, SKRect bounds)
    {
        if (m_still is not { } still)
            return;
        var matrix = canvas.TotalMatrix;
        var reach = new Vector2(
            Math.Max(Math.Abs(bounds.Left), Math.Abs(bounds.Right)),
            Math.Max(Math.Abs(bounds.Top), Math.Abs(bounds.Bottom))
        );
        // A point (x, y) of the text moves by the change of the matrix's first two columns times (x, y).
        var moved = new Vector2(
            Math.Abs(matrix.ScaleX - still.ScaleX) * reach.X + Math.Abs(matrix.SkewX - still.SkewX) * reach.Y,
            Math.Abs(matrix.SkewY - still.SkewY) * reach.X + Math.Abs(matrix.ScaleY - still.ScaleY) * reach.Y
        ).Length();
        if (moved == 0 || !(moved <= kUnseenChange))
            return;
        (matrix.ScaleX, matrix.SkewX, matrix.SkewY, matrix.ScaleY) = (
            still.ScaleX,
            still.SkewX,
            still.SkewY,
            still.ScaleY
        );
        canvas.SetMatrix(matrix);
    }

    public void Dispose()
    {
        m_image?.Dispose();
        m_image = null;
    }

    /// <summary>
    /// Whether the picture may be drawn at that scale: never larger than made, nor smaller by more than two steps, so
    /// that a label pulsing about a step is not made again at every crossing.
    /// </summary>
    bool Serves(float scale) =>
        m_image is not null
        && scale <= m_madeAt * (1 + kRounding)
        && scale > m_madeAt * MathF.Pow(2, -2f / kSizesPerOctave);

    /// <summary>The next size up of those at which pictures are made.</summary>
    static float PictureScale(float scale) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * kSizesPerOctave - kRounding) / kSizesPerOctave);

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

    /// <summary>The canvas's turn and size, without its place, and the look.</summary>
    readonly record struct Pose((float, float, float, float) Turn, Look Look);
}
