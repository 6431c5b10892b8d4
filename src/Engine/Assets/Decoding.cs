using SkiaSharp;

namespace Velquin.Engine;

/// <summary>A picture decoded at one level, in memory or on one graphics card.</summary>
sealed class Decoding(SKImage image, int level, GRContext? card, bool hasMips) : IDisposable
{
    static readonly SKSamplingOptions kWithoutMips = new(SKFilterMode.Linear);

    SKShader? m_shader;

    public SKImage Image { get; } = image;
    public int Level { get; } = level;

    /// <summary>Null for one in memory.</summary>
    public GRContext? Card { get; } = card;

    /// <summary>
    /// Whether it can be drawn much smaller than its level. On the card that needs mip levels, which cost a third more;
    /// in memory Skia makes them itself when they are needed.
    /// </summary>
    public bool HasMips { get; } = hasMips || card is null;

    /// <summary>Without mip levels, asking for them would make Skia copy the picture with them.</summary>
    public SKSamplingOptions Sampling => HasMips ? Texture.kSampling : kWithoutMips;

    /// <summary>What its pixels take, mip levels included.</summary>
    public long Bytes => Image.Info.BytesSize64 * (HasMips && Card is not null ? 4 : 3) / 3;

    /// <summary>Paints the image, and nothing around it.</summary>
    public SKShader Shader => m_shader ??= Image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Sampling);

    /// <summary>In unscaled seconds.</summary>
    public double LastDrawn { get; private set; } = Time.UnscaledNow;

    /// <summary>The range of <see cref="PictureLevels.DrawnScale"/> since the last review; zeros when undrawn.</summary>
    public (float Smallest, float Largest) DrawnScales { get; private set; }

    /// <summary>
    /// Whether, since the last review, it has often been drawn at less than half its size: not just while it grew into
    /// view, which a fourth of the drawings would not outlast.
    /// </summary>
    public bool WantsMips => !HasMips && m_smallDrawings > 0 && m_smallDrawings * 4 >= m_drawings;

    int m_drawings,
        m_smallDrawings;

    /// <summary>Null, with an error logged, when the file is missing or damaged.</summary>
    public static Decoding? Make(string file, int level, GRContext? card, bool withMips) =>
        Upload(file, Read(file, level), level, card, withMips);

    /// <summary>The picture's pixels at that level, in memory; null when the file is missing or damaged. Any thread.</summary>
    public static SKImage? Read(string file, int level)
    {
        using var codec = SKCodec.Create(file);
        return codec is null ? null : PictureLevels.Decode(codec, level);
    }

    /// <summary>Puts what <see cref="Read"/> gave on the card, if any, on the card's thread.</summary>
    public static Decoding? Upload(string file, SKImage? image, int level, GRContext? card, bool withMips)
    {
        if (image is null)
        {
            EngineLog.Error($"The picture {file} cannot be decoded.");
            return null;
        }
        // The card gets its own copy. Should the upload fail, Skia uploads the one in memory itself when drawing it.
        if (card is not null && image.ToTextureImage(card, withMips) is { } uploaded)
        {
            image.Dispose();
            image = uploaded;
        }
        return new Decoding(image, level, card, withMips);
    }

    public void Drawn(float drawnScale)
    {
        LastDrawn = Time.UnscaledNow;
        var (smallest, largest) = DrawnScales;
        DrawnScales = (smallest > 0 ? Math.Min(smallest, drawnScale) : drawnScale, Math.Max(largest, drawnScale));
        m_drawings++;
        if (PictureLevels.NeedsMips(drawnScale, Level))
            m_smallDrawings++;
    }

    /// <summary>Starts the next period over which <see cref="DrawnScales"/> and <see cref="WantsMips"/> are gathered.</summary>
    public void Reviewed() => (DrawnScales, m_drawings, m_smallDrawings) = (default, 0, 0);

    public void Dispose()
    {
        m_shader?.Dispose();
        Image.Dispose();
    }
}
