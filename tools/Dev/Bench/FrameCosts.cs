using System.Diagnostics;
using System.Runtime;

namespace Velquin.Dev;

/// <summary>What the game's thread had spent so far on the costs that a long frame is made of.</summary>
readonly record struct FrameCosts(
    long Timestamp,
    TimeSpan Compiling,
    long Compiled,
    TimeSpan Collecting,
    (int Young, int Middle, int Old) Collections,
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
            (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)),
            GC.GetAllocatedBytesForCurrentThread(),
            decoded,
            decoding
        );
    }

    /// <summary>Of the part of a frame from this to <paramref name="end"/>, in ms but for the counts.</summary>
    public string Until(FrameCosts end) =>
        $"{Ms(Stopwatch.GetElapsedTime(Timestamp, end.Timestamp))} ms: compiling {Ms(end.Compiling - Compiling)}"
        + $" ({end.Compiled - Compiled} methods), collecting {Ms(end.Collecting - Collecting)}{Generations(end)},"
        + $" decoding {Ms(end.Decoding - Decoding)} ({end.Decoded - Decoded} pictures),"
        + $" {(end.Allocated - Allocated) / 1024} KiB allocated";

    static string Ms(TimeSpan span) => span.TotalMilliseconds.ToString("0.0");

    /// <summary>How often each generation was collected from this to <paramref name="end"/>, by any thread, if at all.</summary>
    string Generations(FrameCosts end) =>
        end.Collections == Collections
            ? ""
            : $" (generations 0, 1 and 2 collected {end.Collections.Young - Collections.Young},"
                + $" {end.Collections.Middle - Collections.Middle} and {end.Collections.Old - Collections.Old} times)";
}
