/*
 * Draws captioned cells in a grid and saves it as a PNG named after the sheet. Save makes the
 * cells, joins their extents into one that they all share, and derives the scale, tile size and
 * number of rows from it. Each cell is then drawn with the same offset in its tile, which is what
 * lines up the origins.
 */
using SkiaSharp;

namespace Velquin.Dev;

/// <summary>A grid of captioned pictures on the game's sky, all at one scale and with their origins in line.</summary>
/// <param name="Cells">Made only when the sheet is drawn.</param>
sealed record ContactSheet(string Name, int Columns, Func<IEnumerable<Cell>> Cells)
{
    const float kWidth = 1800;
    const float kCaptionHeight = 20;
    const float kGap = 4;

    static readonly SKColor kGround = new(0x24, 0x1B, 0x57);
    static readonly SKColor kTile = new(0x4A, 0x3C, 0x9E);

    /// <returns>The file written; null when the sheet has no cells.</returns>
    public string? Save(string folder)
    {
        var cells = Cells().ToList();
        if (cells.Count == 0)
            return null;
        var extent = SKRect.Inflate(cells.Select(cell => cell.Extent).Aggregate(SKRect.Union), kGap, kGap);
        // The scale is capped at kPixelsPerUnit and otherwise fits the columns into kWidth. With
        // 10 columns a tile may be 1800 / 10 - 4 = 176 pixels wide, so an extent of 352 units is
        // drawn at 0.5.
        var scale = Math.Min(Texture.kPixelsPerUnit, (kWidth / Columns - kGap) / extent.Width);
        var tile = SKRect.Create(extent.Width * scale, extent.Height * scale + kCaptionHeight);
        var pitch = new Vector2(tile.Width + kGap, tile.Height + kGap);
        // Rounds up, so that a last row that is not full still counts: 23 cells in 10 columns give
        // 32 / 10 = 3 rows.
        var rows = (cells.Count + Columns - 1) / Columns;

        using var surface = SKSurface.Create(new SKImageInfo((int)(pitch.X * Columns), (int)(pitch.Y * rows)));
        using var tilePaint = new SKPaint { Color = kTile };
        using var textPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 13);
        var canvas = surface.Canvas;
        canvas.Clear(kGround);
        foreach (var (index, cell) in cells.Index())
        {
            canvas.Save();
            canvas.Translate(index % Columns * pitch.X + kGap / 2, index / Columns * pitch.Y + kGap / 2);
            // Keeps a long caption or an overhanging drawing out of the neighbouring tiles.
            canvas.ClipRect(tile);
            canvas.DrawRect(tile, tilePaint);
            canvas.DrawText(cell.Caption, tile.MidX, tile.Bottom - 6, SKTextAlign.Center, font, textPaint);
            // The caption is drawn before this, so its size stays in pixels. The translation after
            // it is in design units and brings the extent's top left corner to the tile's.
            canvas.Scale(scale);
            canvas.Translate(-extent.Left, -extent.Top);
            cell.Draw(canvas);
            canvas.Restore();
        }

        var file = Path.Combine(folder, Name + ".png");
        using var picture = new Texture(Name, surface.Snapshot());
        File.WriteAllBytes(file, picture.EncodePng());
        return file;
    }
}
