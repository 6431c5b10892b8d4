using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velquin.Desktop;

/// <summary>
/// The C library's allocator keeps what is freed for reuse rather than handing it back. A driver that draws on the CPU
/// holds the graphics card's pictures there too, so that a game that visits many planets and screens would keep the
/// most that it ever held, and more as the pieces fragment. Trimming gives the free pages back to the system.
/// </summary>
static unsafe class NativeHeap
{
    /// <summary>A trim walks the whole heap, which takes a few milliseconds.</summary>
    static readonly TimeSpan kLeastInterval = TimeSpan.FromSeconds(10);

    /// <summary>Null where the C library has none, as outside glibc.</summary>
    static readonly delegate* unmanaged<nuint, int> s_trim = FindTrim();

    static long s_lastTrim;

    /// <summary>Once pictures have been freed: at most once in <see cref="kLeastInterval"/>.</summary>
    public static void Trim()
    {
        if (s_trim is null || Stopwatch.GetElapsedTime(s_lastTrim) < kLeastInterval)
            return;
        s_lastTrim = Stopwatch.GetTimestamp();
        s_trim(0);
    }

    static delegate* unmanaged<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
