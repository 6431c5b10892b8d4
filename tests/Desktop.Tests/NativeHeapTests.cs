using System.Runtime.InteropServices;

namespace Velquin.Desktop.Tests;

public sealed class NativeHeapTests
{
    [Fact]
    public void APictureFreedBeforeAnotherDoesNotPullTheNextIntoTheHeap()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.KeepLargeBlocksApart();
        // Left alone, the allocator would put blocks up to this size into its heap once one of them was freed.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(4 << 20));

        var before = MappedBytes();
        var picture = Marshal.AllocHGlobal(1 << 20);
        var mapped = MappedBytes() - before;
        Marshal.FreeHGlobal(picture);

        Assert.InRange(mapped, 1 << 20, 2 << 20);
    }

    /// <summary>What the blocks with mappings of their own hold.</summary>
    static long MappedBytes() => NativeHeap.Usage()!.Value.Mapped;
}
