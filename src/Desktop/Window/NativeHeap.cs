using System.Runtime.InteropServices;

namespace Velquin.Desktop;

/// <summary>
/// The C library's allocator keeps what is freed for reuse rather than handing it back. A driver that draws on the CPU
/// holds the graphics card's pictures there too, so that a game that visits many planets and screens would keep the
/// most that it ever held, and more as the pieces fragment. Large blocks therefore get mappings of their own, which go
/// back to the system as they are freed, and trimming gives back the free pages among the small ones, at its own times
/// rather than whenever a frame frees what it used.
/// </summary>
public static unsafe class NativeHeap
{
    /// <summary>The allocator's own first threshold, which it raises to the largest block freed so far (up to 32 MB): a
    /// picture would then go into the heap, and leave a hole there that fits only some of those that come after it.</summary>
    const int kOwnMappingBytes = 128 << 10;

    const int kMmapThreshold = -3;

    /// <summary>
    /// The free space at the top of the heap that the allocator keeps rather than give back at once. Its own is 128 KiB,
    /// and with the mapping threshold fixed it no longer grows, so that a driver that draws on the CPU, freeing up to 2
    /// MB that a frame of the planet used, had the heap shrunk and grown again at every frame: each shrink stops every
    /// processor that runs one of the driver's threads, and each growth faults its pages in afresh, which took 3 ms of an
    /// 8 ms frame. <see cref="Trim"/> still gives it back.
    /// </summary>
    const int kKeptTopBytes = 8 << 20;

    const int kTrimThreshold = -1;

    /// <summary>
    /// The allocator gives threads heaps of their own, up to eight for each processor, each of which keeps its own free
    /// pieces: with the fifty threads of the runtime, the window and the sound, free memory grew over a long play in
    /// heaps that trimming reaches only in part. Two are enough for threads that seldom allocate at once.
    /// </summary>
    const int kMostArenas = 2;

    const int kArenaMax = -8;

    /// <summary>A trim walks the whole heap, which takes a few milliseconds. In seconds of the game's unscaled time, as
    /// the pictures' own reviews count, so that a play on a faster clock trims as often for its length.</summary>
    const double kLeastInterval = 10;

    /// <summary>Null where the C library has none, as outside glibc.</summary>
    static readonly delegate* unmanaged<nuint, int> s_trim = FindTrim();

    static double s_lastTrim = double.NegativeInfinity;

    /// <summary>Before the window opens, so that the pictures of every scene get mappings of their own, and the threads
    /// that start from then on share the heaps that there are.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (FindExport("mallopt") is not { } found)
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)found;
        mallopt(kMmapThreshold, kOwnMappingBytes);
        mallopt(kTrimThreshold, kKeptTopBytes);
        mallopt(kArenaMax, kMostArenas);
    }

    /// <summary>Once pictures have been freed: at most once in <see cref="kLeastInterval"/>.</summary>
    public static void Trim()
    {
        var now = Time.UnscaledNow;
        // The clock starts again from nothing when the game does.
        if (s_trim is null || now >= s_lastTrim && now - s_lastTrim < kLeastInterval)
            return;
        s_lastTrim = now;
        s_trim(0);
    }

    /// <summary>What the allocator holds, in bytes: in use in its heaps, free in them, and in blocks with mappings of
    /// their own. Null outside glibc.</summary>
    public static (long InUse, long Free, long Mapped)? Usage()
    {
        if (FindExport("mallinfo2") is not { } found)
            return null;
        var info = ((delegate* unmanaged<MallInfo2>)found)();
        return ((long)info.uordblks, (long)info.fordblks, (long)info.hblkhd);
    }

    /// <summary>glibc's <c>struct mallinfo2</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint arena,
            ordblks,
            smblks,
            hblks,
            hblkhd,
            usmblks,
            fsmblks,
            uordblks,
            fordblks,
            keepcost;
    }

    static delegate* unmanaged<nuint, int> FindTrim() =>
        FindExport("malloc_trim") is { } trim ? (delegate* unmanaged<nuint, int>)trim : null;

    static nint? FindExport(string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, name, out var export)
            ? export
            : null;
}
