using System.Buffers.Binary;
using System.IO.Compression;

namespace Velquin.Server;

static class Png
{
    /// <summary>Other players' games decode the picture, and must not be made to allocate gigabytes.</summary>
    const int kMaxSide = 2048;

    /// <summary>The pixels of a square of 512, four bytes to a pixel: four times those of the pictures that the game makes.</summary>
    const long kMaxPixelBytes = 512 * (1 + 4 * 512);

    /// <summary>A chunk's length and type before its data, and its checksum after.</summary>
    const int kChunkFrame = 12;

    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Whether the bytes are one whole PNG of a modest size, with as many pixels as its header says and no more than fit in memory anywhere.</summary>
    public static bool IsValid(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature))
            return false;

        long expected = 0;
        using var pixels = new MemoryStream();
        for (var rest = file[Signature.Length..]; rest.Length >= kChunkFrame; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (length < 0 || length > rest.Length - kChunkFrame)
                return false;
            var type = rest[4..8];
            var data = rest.Slice(8, length);
            rest = rest[(kChunkFrame + length)..];

            if (expected == 0 && (!type.SequenceEqual("IHDR"u8) || (expected = PixelBytes(data)) == 0))
                return false;
            if (type.SequenceEqual("IDAT"u8))
                pixels.Write(data);
            if (type.SequenceEqual("IEND"u8))
                return rest.IsEmpty && Inflates(pixels, expected);
        }
        return false;
    }

    /// <returns>The least that the pixel data must inflate to; 0 for a header that is not acceptable.</returns>
    static long PixelBytes(ReadOnlySpan<byte> header)
    {
        if (header.Length != 13)
            return 0;
        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        var (depth, colourType) = (header[8], header[9]);
        var channels = colourType switch
        {
            0 or 3 => 1,
            4 => 2,
            2 => 3,
            6 => 4,
            _ => 0,
        };
        var isSound =
            width is > 0 and <= kMaxSide
            && height is > 0 and <= kMaxSide
            && channels > 0
            && depth is 1 or 2 or 4 or 8 or 16;
        var bytes = isSound ? height * (1 + (width * channels * depth + 7L) / 8) : 0;
        return bytes <= kMaxPixelBytes ? bytes : 0;
    }

    static bool Inflates(MemoryStream pixels, long expected)
    {
        pixels.Position = 0;
        using var inflater = new ZLibStream(pixels, CompressionMode.Decompress);
        var buffer = new byte[16 * 1024];
        try
        {
            while (expected > 0 && inflater.Read(buffer) is var read and > 0)
                expected -= read;
        }
        catch (InvalidDataException)
        {
            return false;
        }
        return expected <= 0;
    }
}
