using SkiaSharp;

namespace Velquin.Engine;

/// <summary>A picture. Those from <see cref="Resources"/> are shared and must not be disposed.</summary>
public sealed class Texture(string name, SKImage image) : Asset(name), IDisposable
{
    public const float kPixelsPerUnit = 2;

    /// <summary>Smooth at any scale.</summary>
    public static readonly SKSamplingOptions kSampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>Room for the decoded pictures of a whole screen when the CPU draws it.</summary>
    const long kDecodedBytesKept = 128 << 20;

    static Texture() => SKGraphics.SetResourceCacheTotalByteLimit(kDecodedBytesKept);

    public SKImage Image { get; } = image;
    public int Width { get; } = image.Width;
    public int Height { get; } = image.Height;

    /// <summary>Its natural size in design units.</summary>
    public Vector2 Size => new Vector2(Width, Height) / kPixelsPerUnit;

    public bool IsDisposed { get; private set; }

    /// <summary>Null when the bytes are not a whole picture.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        using var bitmap = new SKBitmap(
            codec.Info.WithColorType(SKImageInfo.PlatformColorType).WithAlphaType(SKAlphaType.Premul)
        );
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return new Texture(name, SKImage.FromBitmap(bitmap));
    }

    /// <summary>A shipped picture. It stays compressed: Skia decodes it when it is drawn, and drops what goes unused.</summary>
    internal static Texture? Open(string name, string file) =>
        SKImage.FromEncodedData(File.ReadAllBytes(file)) is { } image ? new Texture(name, image) : null;

    /// <summary>A texture of its own that outlives this one.</summary>
    public Texture Copy()
    {
        using var bitmap = SKBitmap.FromImage(Image);
        bitmap.SetImmutable();
        return new Texture(Name, SKImage.FromBitmap(bitmap));
    }

    public byte[] EncodePng()
    {
        using var png = Image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }
}
