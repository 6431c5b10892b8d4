using System.Diagnostics;
using System.Runtime;

namespace Velquin.Dev;

/// <summary>What the game's thread had spent so far on the costs that a long frame is made of.</summary>
readonly record struct FrameCosts(
    long Timestamp,
    TimeSpan Compiling,
    long Compiled,
    TimeSpan Collecting,
    long Allocated,
    long Decoded,
    TimeSpan Decoding
)
{
    public static FrameCosts Now()
    {
        var (decoded, decoding) = Texture.Decodings;
        return new(
            Stopwatch.GetTimestamp(),
            JitInfo.GetCompilationTime(currentThread: true),
            JitInfo.GetCompiledMethodCount(currentThread: true),
            GC.GetTotalPauseDuration(),
            GC.GetAllocatedBytesForCurrentThread(),
            decoded,
            decoding
        );
    }

    /// <summary>Of the part of a frame from this to <paramref name="end"/>, in ms but for the counts.</summary>
    public string Until(FrameCosts end) =>
        $"{Ms(Stopwatch.GetElapsedTime(Timestamp, end.Timestamp))} ms: compiling {Ms(end.Compiling - Compiling)}"
        + $" ({end.Compiled - Compiled} methods), collecting {Ms(end.Collecting - Collecting)},"
        + $" decoding {Ms(end.Decoding - Decoding)} ({end.Decoded - Decoded} pictures),"
        + $" {(end.Allocated - Allocated) / 1024} KiB allocated";

    static string Ms(TimeSpan span) => span.TotalMilliseconds.ToString("0.0");
}
