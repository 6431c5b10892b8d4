using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velquin.ContentBuild;

/// <summary>
/// Draws a figure's pieces, trims them and lays them out on pages. The game decodes a page only once it draws a piece of
/// it, so the pieces that are drawn together share a page: a costume's, a ship's, a miner's. Such a set is named by the
/// first part of a piece's name that holds a digit, as "150200" in "body_150200" or "80101" in "ship_80101_hull".
/// The pieces without a set, and those that the figure shows at setup, make up the first page.
/// </summary>
static class AtlasPacker
{
    const int kMaxSide = 4096;

    /// <summary>A page takes sets until it holds this many pixels; a larger set takes pages of its own.</summary>
    public const int kPageArea = 512 * 512;

    /// <summary>Clear pixels kept around each piece, so that a rotated or shrunken piece has soft, clean edges.</summary>
    const int kMargin = 4;

    /// <param name="Kept">The part of the bitmap that goes on the page, margin included.</param>
    sealed record Piece(string Name, SKBitmap Bitmap, SKRectI Kept)
    {
        public long Area => (long)Kept.Width * Kept.Height;
    }

    /// <param name="name">The figure's; its first page is NAME.png, the others NAME-2.png and so on.</param>
    /// <param name="setup">The pieces that the figure shows at setup.</param>
    /// <returns>
    /// The pages, and their description: for each piece a line of its name, its rectangle on the page (x, y, width,
    /// height), where that rectangle lay in the untrimmed piece (x, y), and the untrimmed width and height, in pixels.
    /// The pieces of the first page come first; those of each other page follow a line "page NAME-2" and so on.
    /// </returns>
    public static (string Text, List<(string Name, byte[] Png)> Pages) Pack(
        string file,
        string name,
        IEnumerable<SvgPicture> pictures,
        IReadOnlySet<string> setup
    )
    {
        var pieces = pictures.AsParallel().Select(Draw).ToList();
        try
        {
            var text = new System.Text.StringBuilder();
            var pages = new List<(string, byte[])>();
            foreach (var page in Paginate(pieces, setup))
            {
                var pageName = pages.Count == 0 ? name : $"{name}-{pages.Count + 1}";
                if (pages.Count > 0)
                    text.Append($"page {pageName}\n");
                var (lines, png) = Draw(file, page);
                text.Append(string.Concat(lines.Order(StringComparer.Ordinal)));
                pages.Add((pageName, png));
            }
            return (text.ToString(), pages);
        }
        finally
        {
            pieces.ForEach(piece => piece.Bitmap.Dispose());
        }
    }

    /// <summary>The name of the set that a piece belongs to; "" for the first page's.</summary>
    public static string SetOf(string piece, IReadOnlySet<string> setup) =>
        setup.Contains(piece) ? "" : piece.Split('_').FirstOrDefault(part => part.Any(char.IsAsciiDigit)) ?? "";

    static List<List<Piece>> Paginate(List<Piece> pieces, IReadOnlySet<string> setup)
    {
        var pages = new List<List<Piece>> { new() };
        long area = 0;
        void Take(Piece piece, long room)
        {
            if (area > 0 && area + room > kPageArea)
            {
                pages.Add([]);
                area = 0;
            }
            pages[^1].Add(piece);
            area += piece.Area;
        }

        var sets = pieces.GroupBy(piece => SetOf(piece.Name, setup)).OrderBy(set => set.Key, StringComparer.Ordinal);
        foreach (var set in sets)
        {
            var (first, setArea) = (true, set.Sum(piece => piece.Area));
            foreach (var piece in set.OrderBy(piece => piece.Name, StringComparer.Ordinal))
            {
                Take(piece, first ? setArea : piece.Area);
                first = false;
            }
        }
        return pages;
    }

    /// <returns>The page's lines of the description, and the page.</returns>
    static (List<string> Lines, byte[] Png) Draw(string file, List<Piece> pieces)
    {
        pieces =
        [
            .. pieces.OrderByDescending(piece => piece.Kept.Height).ThenBy(piece => piece.Name, StringComparer.Ordinal),
        ];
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
        return (lines, png.ToArray());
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
        var area = pieces.Sum(piece => (double)piece.Area);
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
