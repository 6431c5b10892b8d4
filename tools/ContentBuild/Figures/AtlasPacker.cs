using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velquin.ContentBuild;

/// <summary>Draws a figure's pieces, trims them and lays them out on one page.</summary>
static class AtlasPacker
{
    const int kMaxSide = 4096;

    /// <summary>Clear pixels kept around each piece, so that a rotated or shrunken piece has soft, clean edges.</summary>
    const int kMargin = 4;

    /// <param name="Kept">The part of the bitmap that goes on the page, margin included.</param>
    sealed record Piece(string Name, SKBitmap Bitmap, SKRectI Kept);

    /// <returns>
    /// The page, and its description: for each piece a line of its name, its rectangle on the page (x, y, width,
    /// height), where that rectangle lay in the untrimmed piece (x, y), and the untrimmed width and height, in pixels.
    /// </returns>
    public static (string Text, byte[] Png) Pack(string file, IEnumerable<SvgPicture> pictures)
    {
        var pieces = pictures
            .AsParallel()
            .Select(Draw)
            .ToList()
            .OrderByDescending(piece => piece.Kept.Height)
            .ThenBy(piece => piece.Name, StringComparer.Ordinal)
            .ToList();
        try
        {
            var (places, size) = LayOut(pieces);
            if (size.Width > kMaxSide || size.Height > kMaxSide)
                throw new ContentFault(file, "atlas", $"the pieces do not fit on a page of {kMaxSide} pixels a side");

            using var page = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(page);
            canvas.Clear();
            var lines = new List<string>();
            foreach (var ((name, bitmap, kept), at) in pieces.Zip(places))
            {
                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, at.X - kept.Left, at.Y - kept.Top, SKSamplingOptions.Default);
                lines.Add(
                    $"{name} {at.X} {at.Y} {kept.Width} {kept.Height} {kept.Left} {kept.Top} {bitmap.Width} {bitmap.Height}\n"
                );
            }
            using var png = page.Encode(SKEncodedImageFormat.Png, 100);
            return (string.Concat(lines.Order(StringComparer.Ordinal)), png.ToArray());
        }
        finally
        {
            pieces.ForEach(piece => piece.Bitmap.Dispose());
        }
    }

    static Piece Draw(SvgPicture picture)
    {
        var bitmap = picture.Draw();
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var inked = SKRectI.Empty;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var line = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (line.IndexOfAnyExcept(0u) is not (>= 0 and var left))
                continue;
            var run = new SKRectI(left, y, line.LastIndexOfAnyExcept(0u) + 1, y + 1);
            inked = inked.IsEmpty ? run : SKRectI.Union(inked, run);
        }
        return new Piece(picture.Name, bitmap, SKRectI.Inflate(inked, kMargin, kMargin));
    }

    /// <summary>Fills shelves from left to right, aiming at a square page. The pieces come tallest first.</summary>
    static (List<SKPointI> Places, SKSizeI Size) LayOut(List<Piece> pieces)
    {
        var area = pieces.Sum(piece => (double)piece.Kept.Width * piece.Kept.Height);
        var widest = pieces.Select(piece => piece.Kept.Width).DefaultIfEmpty(1).Max();
        var width = Math.Max(widest, Math.Min(kMaxSide, (int)Math.Sqrt(area * 1.15)));
        var places = new List<SKPointI>();
        var (x, top, bottom) = (0, 0, 1);
        foreach (var piece in pieces)
        {
            if (x + piece.Kept.Width > width)
                (x, top) = (0, bottom);
            places.Add(new SKPointI(x, top));
            x += piece.Kept.Width;
            bottom = Math.Max(bottom, top + piece.Kept.Height);
        }
        return (places, new SKSizeI(width, bottom));
    }
}
