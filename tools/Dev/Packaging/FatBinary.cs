using System.Buffers.Binary;

namespace Velquin.Dev;

/// <summary>
/// A Mach-O file that holds the code of several processors (a universal binary), read far enough to keep one of them.
/// A slice is a whole Mach-O file of its own, with its own signature, so it is kept byte for byte.
/// </summary>
public static class FatBinary
{
    const uint kMagic = 0xCAFEBABE;
    const uint kMagic64 = 0xCAFEBABF;

    public const int kArm64 = 0x0100000C;
    public const int kX64 = 0x01000007;

    /// <summary>The processor's slice of a universal file; any other file as it is.</summary>
    public static byte[] Thin(byte[] file, int processor)
    {
        var magic = file.Length < 8 ? 0 : BinaryPrimitives.ReadUInt32BigEndian(file);
        if (magic is not (kMagic or kMagic64))
            return file;
        var is64 = magic == kMagic64;
        var count = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4));
        for (var index = 0; index < count; index++)
        {
            var entry = file.AsSpan(8 + index * (is64 ? 32 : 20));
            if (BinaryPrimitives.ReadInt32BigEndian(entry) != processor)
                continue;
            var (offset, size) = is64
                ? (
                    (long)BinaryPrimitives.ReadUInt64BigEndian(entry[8..]),
                    (long)BinaryPrimitives.ReadUInt64BigEndian(entry[16..])
                )
                : (BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            return file.AsSpan((int)offset, (int)size).ToArray();
        }
        throw new DriverFault($"A universal library has no code for the processor 0x{processor:x}.");
    }
}
