using SkiaSharp;

namespace Velquin.Engine;

/// <summary>A picture. Those from <see cref="Resources"/> are shared and must not be disposed.</summary>
public sealed class Texture(string name, SKImage image) : Asset(name), IDisposable
{
    public const float kPixelsPerUnit = 2;

    /// <summary>Smooth at any scale.</summary>
    public static readonly SKSamplingOptions kSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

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

    /// <summary>A texture of its own that outlives this one.</summary>
    public Texture Copy()
    {
        using var pixels = Image.PeekPixels();
        return new Texture(Name, SKImage.FromPixelCopy(pixels));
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
