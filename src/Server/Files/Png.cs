using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace Velquin.Server;

/// <summary>
/// Turns an uploaded PNG into a plain one of the same pixels, so that what is stored and shown is what was checked:
/// no more pixels than other players' games may be asked to decode, and none of the chunks beside them.
/// </summary>
static class Png
{
    /// <summary>Four times the pixels of the pictures that the game makes: a viewer decodes at most 1 MiB for each.</summary>
    public const int kMostSide = 512;

    /// <summary>A chunk's length and type before its data, and its checksum after.</summary>
    const int kChunkFrame = 12;

    /// <summary>The chunks that describe the pixels. Others, such as text, colour profiles and gamma, are dropped.</summary>
    static readonly string[] kKept = ["IHDR", "PLTE", "tRNS", "IDAT", "IEND"];

    /// <summary>Where each of the seven passes of an interlaced picture starts, and the steps between its pixels.</summary>
    static readonly (int X, int Y, int StepX, int StepY)[] kPasses =
    [
        (0, 0, 8, 8),
        (4, 0, 8, 8),
        (0, 4, 4, 8),
        (2, 0, 4, 4),
        (0, 2, 2, 4),
        (1, 0, 2, 2),
        (0, 1, 1, 2),
    ];

    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <returns>
    /// The picture encoded anew, as eight-bit RGBA with only the chunks that a picture needs; null for anything that is
    /// not one whole PNG of at most <see cref="kMostSide"/> pixels a side whose data inflates to what its header says.
    /// </returns>
    public static byte[]? Reencode(ReadOnlySpan<byte> file)
    {
        if (Stripped(file) is not { } plain)
            return null;
        using var codec = SKCodec.Create(new SKMemoryStream(plain));
        if (codec is not { Info: { Width: > 0 and <= kMostSide, Height: > 0 and <= kMostSide } info })
            return null;
        using var bitmap = new SKBitmap(
            new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The encoder may add a colour space of its own.
        return encoded == null ? null : Stripped(encoded.Span);
    }

    /// <summary>The file with only the chunks in <see cref="kKept"/>, if it is sound. Nothing is inflated past what the header promises.</summary>
    static byte[]? Stripped(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature))
            return null;
        using var kept = new MemoryStream();
        using var pixels = new MemoryStream();
        kept.Write(Signature);
        long expected = 0;
        for (var rest = file[Signature.Length..]; rest.Length >= kChunkFrame; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (length < 0 || length > rest.Length - kChunkFrame)
                return null;
            var chunk = rest[..(kChunkFrame + length)];
            var type = System.Text.Encoding.ASCII.GetString(rest[4..8]);
            var data = rest.Slice(8, length);
            rest = rest[(kChunkFrame + length)..];

            if (expected == 0 && (type != "IHDR" || (expected = PixelBytes(data)) == 0))
                return null;
            // A critical chunk that is not understood makes the picture unreadable.
            if (!kKept.Contains(type))
            {
                if (char.IsAsciiLetterUpper(type[0]))
                    return null;
                continue;
            }
            kept.Write(chunk);
            if (type == "IDAT")
                pixels.Write(data);
            if (type == "IEND")
                return rest.IsEmpty && InflatesTo(pixels, expected) ? kept.ToArray() : null;
        }
        return null;
    }

    /// <returns>The bytes that the pixel data must inflate to; 0 for a header that is not acceptable.</returns>
    static long PixelBytes(ReadOnlySpan<byte> header)
    {
        if (header.Length != 13)
            return 0;
        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        var (depth, colourType, interlace) = (header[8], header[9], header[12]);
        var channels = colourType switch
        {
            0 or 3 => 1,
            4 => 2,
            2 => 3,
            6 => 4,
            _ => 0,
        };
        var isSound =
            width is > 0 and <= kMostSide
            && height is > 0 and <= kMostSide
            && channels > 0
            && depth is 1 or 2 or 4 or 8 or 16
            && interlace is 0 or 1;
        if (!isSound)
            return 0;
        long Rows(int columns, int rows) =>
            columns == 0 || rows == 0 ? 0 : rows * (1 + (columns * channels * depth + 7L) / 8);
        if (interlace == 0)
            return Rows(width, height);
        return kPasses.Sum(pass =>
            Rows((width - pass.X + pass.StepX - 1) / pass.StepX, (height - pass.Y + pass.StepY - 1) / pass.StepY)
        );
    }

    /// <summary>Inflates one byte past what is expected at most, so that a little data that inflates to a lot costs little.</summary>
    static bool InflatesTo(MemoryStream pixels, long expected)
    {
        pixels.Position = 0;
        using var inflater = new ZLibStream(pixels, CompressionMode.Decompress);
        var buffer = new byte[16 * 1024];
        var inflated = 0L;
        try
        {
            while (inflated <= expected && inflater.Read(buffer) is var read and > 0)
                inflated += read;
        }
        catch (InvalidDataException)
        {
            return false;
        }
        return inflated == expected;
    }
}
