namespace Velquin.Engine;

/// <summary>A text broken into lines at the largest font size at which it fits a box.</summary>
sealed class TextLayout
{
    /// <summary>The height of a line in font sizes. It is the same for every face, so a language never moves a layout.</summary>
    public const float kLineHeight = 1.25f;

    const float kShrinkStep = 0.5f;

    /// <summary>A Japanese phrase too long for its line shrinks this far before it is split between two letters.</summary>
    const float kSplitBelow = 0.85f;
    const float kBalancePrecision = 0.5f;
    const float kSlack = 0.05f;

    public List<Letter> Letters { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }
    public bool Overflows { get; private set; }

    /// <summary>Phrases longer than a line were allowed to be split at the fitted size.</summary>
    bool m_splits;

    public void SetText(string text, bool markup, string? font)
    {
        Letters.Clear();
        Markup.Read(text, markup, font, Letters);
    }

    /// <summary>Either side of <paramref name="box"/> may be infinite.</summary>
    public void Fit(Vector2 box, float fontSize, float minFontSize, bool wrap)
    {
        minFontSize = Math.Min(minFontSize, fontSize);
        for (FontSize = fontSize; ; FontSize = Math.Max(minFontSize, FontSize - kShrinkStep))
        {
            m_splits = FontSize <= fontSize * kSplitBelow;
            bool wordsWhole = LineBreaker.Break(
                Letters,
                wrap ? box.X / FontSize : float.PositiveInfinity,
                Lines,
                m_splits
            );
            float width = 0;
            foreach (var line in Lines)
                width = Math.Max(width, line.Width);
            Size = new Vector2(width, Lines.Count * kLineHeight) * FontSize;

            // The spacing above the first line and below the last one holds no ink, and may stick out.
            float inkHeight = Size.Y - (kLineHeight - 1) * FontSize;
            Overflows = Size.X > box.X + kSlack || inkHeight > box.Y + kSlack;
            if ((wordsWhole && !Overflows) || FontSize <= minFontSize)
                return;
        }
    }

    /// <summary>Evens out the lengths of the lines without adding one, so that no word is left alone on the last.</summary>
    public void Balance()
    {
        int count = Lines.Count;
        if (Lines.TrueForAll(line => line.EndsParagraph))
            return;
        var (tooNarrow, enough) = (0f, Size.X / FontSize);
        while (enough - tooNarrow > kBalancePrecision)
        {
            float width = (tooNarrow + enough) / 2;
            if (LineBreaker.Break(Letters, width, Lines, m_splits) && Lines.Count == count)
                enough = width;
            else
                tooNarrow = width;
        }
        LineBreaker.Break(Letters, enough, Lines, m_splits);
    }
}
