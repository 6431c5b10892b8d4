using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Velquin.ContentBuild;

/// <summary>One picture of a sheet, as an SVG document of its own.</summary>
/// <param name="ViewBox">Its extent in design units, y down as in SVG.</param>
public sealed record SvgPicture(string Name, SKRect ViewBox, XElement Document)
{
    public const int kPixelsPerUnit = 2;

    public SKBitmap Draw()
    {
        var bitmap = new SKBitmap(
            (int)Math.Ceiling(ViewBox.Width * kPixelsPerUnit),
            (int)Math.Ceiling(ViewBox.Height * kPixelsPerUnit),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var svg = new SKSvg();
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(kPixelsPerUnit);
        canvas.DrawPicture(svg.FromSvg(Document.ToString(SaveOptions.DisableFormatting)));
        return bitmap;
    }
}
