/*
 * Checks that FatBinary.Thin cuts the right processor's program out of a universal file. Universal
 * builds such a file in memory from a few bytes per slice, so the expected result is known
 * exactly.
 */
using System.Buffers.Binary;
using Velquin.Dev;

namespace Velquin.Desktop.Tests;

public sealed class FatBinaryTests
{
    /// <summary>
    /// Both slices begin with the same four bytes and differ in length, so a mixed-up entry or a
    /// wrong size shows.
    /// </summary>
    static readonly byte[] kArm = [0xCF, 0xFA, 0xED, 0xFE, 1, 2, 3];
    static readonly byte[] kIntel = [0xCF, 0xFA, 0xED, 0xFE, 4, 5, 6, 7, 8];

    [Fact]
    public void EachProcessorGetsItsOwnSliceByteForByte()
    {
        var universal = Universal((FatBinary.kX64, kIntel), (FatBinary.kArm64, kArm));

        Assert.Equal(kArm, FatBinary.Thin(universal, FatBinary.kArm64));
        Assert.Equal(kIntel, FatBinary.Thin(universal, FatBinary.kX64));
        // A file for one processor comes back unchanged, while a universal file without the wanted
        // processor is a fault.
        Assert.Equal(kArm, FatBinary.Thin(kArm, FatBinary.kArm64));
        Assert.Throws<DriverFault>(() => FatBinary.Thin(Universal((FatBinary.kX64, kIntel)), FatBinary.kArm64));
    }

    /// <summary>As a universal file lays its slices out: a big-endian header, then each slice at a 16 KiB boundary.</summary>
    static byte[] Universal(params (int Processor, byte[] Slice)[] slices)
    {
        const int kAlignment = 1 << 14;
        // Two slices need three blocks of 16,384 bytes: the header has the first, and the slices
        // start at 16,384 and 32,768.
        var file = new byte[kAlignment * (slices.Length + 1)];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0xCAFEBABE);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)slices.Length);
        for (var index = 0; index < slices.Length; index++)
        {
            var entry = file.AsSpan(8 + index * 20);
            var offset = kAlignment * (index + 1);
            BinaryPrimitives.WriteInt32BigEndian(entry, slices[index].Processor);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)slices[index].Slice.Length);
            // The alignment is stored as a power of two, so 14 must match kAlignment.
            BinaryPrimitives.WriteUInt32BigEndian(entry[16..], 14);
            slices[index].Slice.CopyTo(file.AsSpan(offset));
        }
        return file;
    }
}
