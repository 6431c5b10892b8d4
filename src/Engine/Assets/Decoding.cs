using SkiaSharp;

namespace Velquin.Engine;

/// <summary>A shipped picture decoded at one level, in memory or on one graphics card.</summary>
sealed class Decoding(SKImage image, int level, GRContext? card) : IDisposable
{
    SKShader? m_shader;

    public SKImage Image { get; } = image;
    public int Level { get; } = level;

    /// <summary>Null for one in memory.</summary>
    public GRContext? Card { get; } = card;

    public long LastDrawn { get; private set; } = Environment.TickCount64;

    /// <summary>The largest <see cref="PictureLevels.DrawnScale"/> since the last review; 0 when it went undrawn.</summary>
    public float LargestDrawnScale { get; private set; }

    /// <summary>Null, with an error logged, when the file is missing or damaged.</summary>
    public static Decoding? Make(string file, int level, GRContext? card)
    {
        using var codec = SKCodec.Create(file);
        var image = codec is null ? null : PictureLevels.Decode(codec, level);
        if (image is null)
        {
            EngineLog.Error($"The picture {file} cannot be decoded.");
            return null;
        }
        // The card gets its own copy, with mip levels for drawings smaller still. Should the upload fail, Skia uploads
        // the copy in memory itself when drawing it.
        if (card is not null && image.ToTextureImage(card, mipmapped: true) is { } uploaded)
        {
            image.Dispose();
            image = uploaded;
        }
        return new Decoding(image, level, card);
    }

    /// <summary>Paints the image, and nothing around it.</summary>
    public SKShader Shader => m_shader ??= ShaderOf(Image);

    public static SKShader ShaderOf(SKImage image) =>
        image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Texture.kSampling);

    public void Drawn(float drawnScale)
    {
        LastDrawn = Environment.TickCount64;
        LargestDrawnScale = Math.Max(LargestDrawnScale, drawnScale);
    }

    /// <summary>Starts the next period over which <see cref="LargestDrawnScale"/> is gathered.</summary>
    public void Reviewed() => LargestDrawnScale = 0;

    public void Dispose()
    {
        m_shader?.Dispose();
        Image.Dispose();
    }
}
