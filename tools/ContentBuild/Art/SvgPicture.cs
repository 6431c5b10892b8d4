using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Velquin.ContentBuild;

/// <summary>One picture of a sheet, as an SVG document of its own.</summary>
/// <param name="ViewBox">Its extent in design units, y down as in SVG.</param>
/// <param name="SmallSize">
/// The longer side, in design units, of a small copy drawn besides for places that show the picture no larger; null for
/// none. Drawn from the shapes, it is as sharp there as the whole picture and costs a fraction of its decoding.
/// </param>
public sealed record SvgPicture(string Name, SKRect ViewBox, XElement Document, float? SmallSize = null)
{
    public const int kPixelsPerUnit = 2;

    /// <summary>What a small copy's name adds to the picture's.</summary>
    public const string kSmallSuffix = "_small";

    public SKBitmap Draw() => Draw(kPixelsPerUnit);

    /// <summary>The small copy, at two pixels to a unit of its <see cref="SmallSize"/>; null when it has none.</summary>
    public SKBitmap? DrawSmall() =>
        SmallSize is { } size ? Draw(kPixelsPerUnit * size / Math.Max(ViewBox.Width, ViewBox.Height)) : null;

    SKBitmap Draw(float pixelsPerUnit)
    {
        var bitmap = new SKBitmap(
            (int)Math.Ceiling(ViewBox.Width * pixelsPerUnit),
            (int)Math.Ceiling(ViewBox.Height * pixelsPerUnit),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var svg = new SKSvg();
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(pixelsPerUnit);
        canvas.DrawPicture(svg.FromSvg(Document.ToString(SaveOptions.DisableFormatting)));
        return bitmap;
    }
}
