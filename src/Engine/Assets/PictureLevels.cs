using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// The sizes at which a picture is decoded: level 0 is its natural size, and each level halves the one before. A
/// level is what the graphics card itself would sample from a full chain of mip levels, so a picture decoded at its
/// level and drawn with <see cref="Texture.kSampling"/> looks as it would at its natural size.
/// </summary>
static class PictureLevels
{
    /// <summary>
    /// The screen's pixels to a design unit in the drawing under way. A picture's first decoding is at least as large
    /// as this needs, so that one that grows into view (as a dialog does when it opens) is not decoded again and again.
    /// </summary>
    public static float ViewPixelsPerUnit { get; set; } = Texture.kPixelsPerUnit;

    /// <summary>How much smaller than its level a picture must be drawn before it is decoded smaller.</summary>
    const float kMargin = 1.25f;

    /// <summary>The pixels of the canvas that one source pixel covers, along the longer side.</summary>
    public static float DrawnScale(SKCanvas canvas, SKRect source, SKRect dest)
    {
        var m = canvas.TotalMatrix;
        var across = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY) * Math.Abs(dest.Width / source.Width);
        var down = MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY) * Math.Abs(dest.Height / source.Height);
        return Math.Max(across, down);
    }

    /// <summary>The coarsest level that is as sharp as a drawing at that scale needs.</summary>
    public static int LevelFor(float drawnScale, int width, int height)
    {
        var coarsest = (int)Math.Log2(Math.Max(1, Math.Min(width, height)));
        if (!(drawnScale > 0))
            return coarsest;
        return Math.Clamp((int)MathF.Round(MathF.Log2(1 / drawnScale)), 0, coarsest);
    }

    /// <summary>
    /// The level to which a picture may be decoded anew, now that it has been drawn at no more than that scale; null
    /// when it was not drawn. Only a clearly smaller scale counts, or a picture drawn at about the size where one
    /// level meets the next would be decoded again and again.
    /// </summary>
    public static int? CoarserFor(float largestDrawnScale, int width, int height) =>
        largestDrawnScale > 0 ? LevelFor(largestDrawnScale * kMargin, width, height) : null;

    /// <summary>
    /// Whether a drawing at that scale needs mip levels below the level: only one at less than half its size, since
    /// down to there sampling four pixels loses none.
    /// </summary>
    public static bool NeedsMips(float drawnScale, int level) => drawnScale < ScaleOf(level) / 2;

    /// <summary>The level of a picture drawn at its natural size on the screen under way.</summary>
    public static int ViewLevel(int width, int height) =>
        LevelFor(ViewPixelsPerUnit / Texture.kPixelsPerUnit, width, height);

    /// <summary>The pixels of a level to one pixel of the natural size.</summary>
    public static float ScaleOf(int level) => 1f / (1 << level);

    /// <summary>Null when the codec cannot decode its picture.</summary>
    public static SKImage? Decode(SKCodec codec, int level)
    {
        var info = new SKImageInfo(
            codec.Info.Width,
            codec.Info.Height,
            SKImageInfo.PlatformColorType,
            SKAlphaType.Premul
        );
        var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            return null;
        }
        for (var i = 0; i < level; i++)
        {
            var half = Halve(bitmap);
            bitmap.Dispose();
            bitmap = half;
        }
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        bitmap.Dispose();
        return image;
    }

    /// <summary>Each pixel the mean of four, as a level of a mip chain is made.</summary>
    static SKBitmap Halve(SKBitmap bitmap)
    {
        var half = new SKBitmap(bitmap.Info.WithSize((bitmap.Width + 1) / 2, (bitmap.Height + 1) / 2));
        using var canvas = new SKCanvas(half);
        // Immutable, so that the image shares its pixels rather than copying them.
        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.Clear();
        // At exactly half the size, linear sampling falls midway between four pixels.
        canvas.Scale(0.5f);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        return half;
    }
}
