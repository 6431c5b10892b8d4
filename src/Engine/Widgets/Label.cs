using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// Text. A side without a fixed size follows the text; within its size the text wraps, then shrinks to fit.
/// Lines and glyphs are kept between frames, and setting the same text again costs nothing.
/// </summary>
public class Label : Widget
{
    TextLayout m_layout = new();
    TextPainter m_painter = new();
    TextPicture m_picture = new();
    bool m_isRead;
    Vector2? m_fittedTo;
    SKRect? m_paintedIn;
    float? m_naturalWidth;
    (float Width, float Height)? m_naturalHeight;

    public string Text
    {
        get;
        set => Restyle(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Restyle(ref field, value);
    } = 24;

    /// <summary>How far the text may shrink. At <see cref="FontSize"/> or above it never does.</summary>
    public float MinFontSize
    {
        get;
        set => Restyle(ref field, value);
    } = 10;

    /// <summary>Off, only line feeds begin a new line.</summary>
    public bool Wrap
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    /// <summary>Whether <c>[RRGGBB]</c> and <c>[-]</c> colour the text. Turn it off for text that players wrote.</summary>
    public bool UseMarkup
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    /// <summary>The family name of a system font, or null for the game's own choice.</summary>
    public string? Font
    {
        get;
        set => Restyle(ref field, value);
    }

    public TextAlign Alignment
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Begins at the top of the label instead of being centred in its height.</summary>
    public bool AlignTop
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>How many letters are drawn. They stand where they will when all are.</summary>
    public int VisibleLetters
    {
        get;
        set => Repaint(ref field, value);
    } = int.MaxValue;

    /// <summary>How far the outline reaches beyond the letters, as a fraction of the font size. 0 is none.</summary>
    public float Outline { get; set; }

    public Colour OutlineColour { get; set; } = Colour.Black;

    /// <summary>The text without its markup.</summary>
    public string PlainText => string.Concat(Read().Letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    public int LetterCount => Read().Letters.Count;
    public int LineCount => Fit().Lines.Count;

    /// <summary>The letters of each line as laid out, without the spaces at which it was broken.</summary>
    public string[] LineTexts =>
        [
            .. Fit()
                .Lines.Select(line =>
                    string.Concat(
                        m_layout
                            .Letters[line.Start..line.End]
                            .Where(letter => !letter.IsLineFeed)
                            .Select(letter => char.ConvertFromUtf32(letter.CodePoint))
                    )
                ),
        ];

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Fit().FontSize;

    /// <summary>The text sticks out even at its smallest.</summary>
    public bool Overflows => Fit().Overflows;

    protected internal override float NaturalWidth => m_naturalWidth ??= Measure(float.PositiveInfinity).X;

    TextAlign ResolvedAlignment =>
        Alignment != TextAlign.Automatic ? Alignment
        : Pivot.X == 0 ? TextAlign.Left
        : Pivot.X == 1 ? TextAlign.Right
        : TextAlign.Center;

    public float HeightOfLines(int count) => count * FontSize * TextLayout.kLineHeight;

    /// <summary>In a single left-aligned line: the x, in the object's space, at which a letter begins.</summary>
    internal float LeftOfLetter(int index)
    {
        var layout = Fit();
        float width = 0;
        for (int i = 0; i < Math.Min(index, layout.Letters.Count); i++)
            width += layout.Letters[i].Glyph.Advance;
        return Frame.Left + width * layout.FontSize;
    }

    protected internal override float NaturalHeight(float width)
    {
        if (m_naturalHeight?.Width != width)
            m_naturalHeight = (width, Measure(width).Y);
        return m_naturalHeight.Value.Height;
    }

    protected internal override void Draw(SKCanvas canvas, float opacity)
    {
        var (layout, frame) = (Fit(), Frame);
        if (m_paintedIn != frame)
        {
            m_paintedIn = frame;
            m_painter.Place(layout, frame, ResolvedAlignment, AlignTop, VisibleLetters);
        }
        var outlineWidth = Outline * layout.FontSize;
        m_picture.HoldStill(canvas, m_painter.Bounds(outlineWidth));
        OnWholePixels(canvas);
        if (
            m_picture.TryDraw(
                canvas,
                m_painter,
                Colour.WithAlpha(1).ToSkia(),
                OutlineColour.ToSkia(),
                outlineWidth,
                opacity * Alpha
            )
        )
            return;
        m_painter.Draw(canvas, Colour.ToSkia(opacity), OutlineColour.ToSkia(opacity * Alpha), outlineWidth);
    }

    /// <summary>
    /// Moves the canvas's origin to the nearest whole pixel where the text is neither turned nor slanted. Drawn at every
    /// fraction of a pixel, the glyphs are laid out anew on the graphics card and each layout is kept beside the others:
    /// with a name walking on the calm planet, its frames spent up to 0.5 ms on searching them within a minute.
    /// </summary>
    static void OnWholePixels(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return;
        (matrix.TransX, matrix.TransY) = (MathF.Floor(matrix.TransX + 0.5f), MathF.Floor(matrix.TransY + 0.5f));
        canvas.SetMatrix(matrix);
    }

    protected internal override void OnCloned()
    {
        (m_layout, m_painter, m_picture) = (new(), new(), new());
        Forget();
    }

    protected override void OnDestroy()
    {
        m_painter.Clear();
        m_picture.Dispose();
    }

    Vector2 Measure(float width)
    {
        m_fittedTo = null;
        Read()
            .Fit(
                new Vector2(Wrap ? width : float.PositiveInfinity, float.PositiveInfinity),
                FontSize,
                MinFontSize,
                Wrap
            );
        return m_layout.Size;
    }

    TextLayout Read()
    {
        if (!m_isRead)
            m_layout.SetText(Text, UseMarkup, Font);
        m_isRead = true;
        return m_layout;
    }

    TextLayout Fit()
    {
        var size = Size;
        if (m_fittedTo != size)
        {
            Read().Fit(size, FontSize, MinFontSize, Wrap);
            if (ResolvedAlignment == TextAlign.Center)
                m_layout.Balance();
            (m_fittedTo, m_paintedIn) = (size, null);
        }
        return m_layout;
    }

    void Forget() =>
        (m_isRead, m_fittedTo, m_paintedIn, m_naturalWidth, m_naturalHeight) = (false, null, null, null, null);

    void Restyle<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Forget();
        OnNaturalSizeChanged();
    }

    void Repaint<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            m_paintedIn = null;
        setting = value;
    }
}
