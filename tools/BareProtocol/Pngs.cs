using System.Buffers.Binary;
using System.IO.Compression;

namespace Velquin.BareProtocol;

/// <summary>Pictures made to test the limits: some as large as a file can be, some that inflate far beyond their size.</summary>
public static class Pngs
{
    static readonly uint[] kCrcTable = [.. Enumerable.Range(0, 256).Select(n => CrcEntry((uint)n))];

    /// <summary>A square of random pixels, stored without compression: the largest file of its size.</summary>
    public static byte[] Noise(int side, Random random)
    {
        var rows = new byte[side * (1 + 4 * side)];
        random.NextBytes(rows);
        for (var row = 0; row < side; row++)
            rows[row * (1 + 4 * side)] = 0;
        return Encode(side, rows, CompressionLevel.NoCompression);
    }

    /// <summary>A square of blank pixels, which compresses to almost nothing.</summary>
    public static byte[] Blank(int side) =>
        Encode(side, new byte[side * (1 + 4 * side)], CompressionLevel.SmallestSize);

    static byte[] Encode(int side, byte[] rows, CompressionLevel level) =>
        Build(side, side, depth: 8, colourType: 6, Deflate(rows, level));

    /// <summary>A file of any header, with pixel data as given, already deflated, and other chunks before it.</summary>
    public static byte[] Build(
        int width,
        int height,
        byte depth,
        byte colourType,
        byte[] deflated,
        params (string Type, byte[] Data)[] before
    ) => BuildInterlaced(width, height, depth, colourType, interlace: 0, deflated, before);

    /// <inheritdoc cref="Build"/>
    public static byte[] BuildInterlaced(
        int width,
        int height,
        byte depth,
        byte colourType,
        byte interlace,
        byte[] deflated,
        params (string Type, byte[] Data)[] before
    )
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (depth, colourType, interlace);
        Chunk(file, "IHDR", header);
        foreach (var (type, data) in before)
            Chunk(file, type, data);
        Chunk(file, "IDAT", deflated);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    public static byte[] Deflate(byte[] data, CompressionLevel level = CompressionLevel.SmallestSize)
    {
        using var deflated = new MemoryStream();
        using (var deflater = new ZLibStream(deflated, level, leaveOpen: true))
            deflater.Write(data);
        return deflated.ToArray();
    }

    /// <summary>So many zero bytes, deflated: a few hundred kilobytes that inflate to hundreds of megabytes.</summary>
    public static byte[] DeflatedZeros(long count)
    {
        var zeros = new byte[1024 * 1024];
        using var deflated = new MemoryStream();
        using (var deflater = new ZLibStream(deflated, CompressionLevel.SmallestSize, leaveOpen: true))
            for (var left = count; left > 0; left -= zeros.Length)
                deflater.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
        return deflated.ToArray();
    }

    static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(typed, 0);
        data.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    static uint Crc(byte[] bytes) =>
        ~bytes.Aggregate(0xFFFFFFFFu, (crc, next) => kCrcTable[(crc ^ next) & 0xFF] ^ (crc >> 8));

    static uint CrcEntry(uint n)
    {
        for (var bit = 0; bit < 8; bit++)
            n = (n & 1) != 0 ? 0xEDB88320 ^ (n >> 1) : n >> 1;
        return n;
    }
}
