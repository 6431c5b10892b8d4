using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Turns a <see cref="TextLayout"/> into positioned glyphs once, and draws them any number of times.</summary>
sealed class TextPainter
{
    // Where the baseline lies below the middle of a line, in font sizes: half the height of a capital.
    const float kBaseline = 0.35f;

    static readonly SKTextBlobBuilder s_builder = new();
    static readonly SKPaint s_fill = new() { IsAntialias = true };
    static readonly SKPaint s_outline = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    readonly List<(SKTextBlob Blob, SKColor? Colour)> m_runs = [];
    SKRect m_letters;

    /// <summary>Counts the placings, so that a picture of the text can tell that it shows an older one.</summary>
    public int Placings { get; private set; }

    public bool IsEmpty => m_runs.Count == 0;

    /// <summary>What the letters cover, with their outline and a margin for their smoothed edges.</summary>
    public SKRect Bounds(float outlineWidth) => SKRect.Inflate(m_letters, outlineWidth + 2, outlineWidth + 2);

    /// <summary>Places the first <paramref name="visibleLetters"/> letters in a box whose y points down.</summary>
    public void Place(TextLayout layout, SKRect box, TextAlign align, bool fromTop, int visibleLetters)
    {
        Clear();
        float size = layout.FontSize;
        float top = fromTop ? box.Top : box.MidY - layout.Size.Y / 2;
        float baseline = top + (TextLayout.kLineHeight / 2 + kBaseline) * size;
        foreach (var line in layout.Lines)
        {
            float spare = box.Width - line.Width * size;
            float indent = align switch
            {
                TextAlign.Center => spare / 2,
                TextAlign.Right => spare,
                _ => 0,
            };
            bool justify = align == TextAlign.Justified && !line.EndsParagraph;
            float tracking = justify ? spare / Math.Max(1, line.End - line.Start - 1) : 0;
            var pen = new SKPoint(box.Left + indent, baseline);
            int end = Math.Min(line.End, visibleLetters);
            for (int start = line.Start; start < end; )
                start = AddRun(layout, start, end, tracking, ref pen);
            baseline += TextLayout.kLineHeight * size;
        }
        m_letters = SKRect.Empty;
        foreach (var run in m_runs)
            m_letters = m_letters.IsEmpty ? run.Blob.Bounds : SKRect.Union(m_letters, run.Blob.Bounds);
        Placings++;
    }

    public void Draw(SKCanvas canvas, SKColor colour, SKColor outline, float outlineWidth)
    {
        if (outlineWidth > 0)
        {
            s_outline.Color = outline;
            s_outline.StrokeWidth = outlineWidth * 2;
            foreach (var run in m_runs)
                canvas.DrawText(run.Blob, 0, 0, s_outline);
        }
        foreach (var run in m_runs)
        {
            s_fill.Color = run.Colour?.WithAlpha(colour.Alpha) ?? colour;
            canvas.DrawText(run.Blob, 0, 0, s_fill);
        }
    }

    public void Clear()
    {
        foreach (var run in m_runs)
            run.Blob.Dispose();
        m_runs.Clear();
    }

    /// <summary>Adds the letters from <paramref name="start"/> that share a face and a colour; returns the next one.</summary>
    int AddRun(TextLayout layout, int start, int limit, float tracking, ref SKPoint pen)
    {
        var letters = layout.Letters;
        var (font, colour) = (letters[start].Glyph.Font, letters[start].Colour);
        int end = start + 1;
        while (end < limit && letters[end].Glyph.Font == font && letters[end].Colour == colour)
            end++;

        font.Size = layout.FontSize;
        var run = s_builder.AllocateRawHorizontalRun(font, end - start, pen.Y);
        for (int i = start; i < end; i++)
        {
            run.Glyphs[i - start] = letters[i].Glyph.Id;
            run.Positions[i - start] = pen.X;
            pen.X += letters[i].Glyph.Advance * layout.FontSize + tracking;
        }
        if (s_builder.Build() is { } blob)
            m_runs.Add((blob, colour));
        return end;
    }
}
