/*
 * Takes snapshots of the process's memory from several independent counters and from Linux's
 * /proc/self/smaps. Sample turns one snapshot into a CSV row under kHeader, while Growth compares
 * two lists from Mappings by name. LongPlay writes a row at every sample and keeps the mappings of
 * the first sample after its settling to compare with those at the end. The count of OpenGL
 * programs asks the driver through SDL, so Sample belongs on the thread where the window's context
 * is current.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SkiaSharp;
using Velquin.Desktop;

namespace Velquin.Dev;

/// <summary>
/// Where this process's memory lies, by kind, for telling what grows in a long play: the managed heap, the C library's
/// heap in use and free, the system's mappings by kind, Skia's caches, the decoded pictures and SQLite's memory.
/// </summary>
static partial class MemoryProbe
{
    /// <summary>
    /// Matched to the values in Sample by position alone: a column added, moved or removed here
    /// needs the same change there. The columns overlap and do not add up to rssMB; mallocInUseMB,
    /// for one, already includes mallocMappedMB.
    /// </summary>
    public const string kHeader =
        "hours,rssMB,heapRssMB,anonRssMB,fileRssMB,otherRssMB,managedMB,gcCommittedMB,mallocInUseMB,mallocFreeMB,"
        + "mallocMappedMB,maps,cardCacheMB,cardCacheCount,skiaCacheMB,fontCacheMB,fontCount,decodings,decodedMB,"
        + "sqliteMB,soundsMB,glNames,jitMethods,jitMB,threads,planets,galaxies";

    const double kMB = 1 << 20;

    /// <summary>One line of <see cref="kHeader"/>.</summary>
    public static string Sample(double hours, GRContext? card)
    {
        // Read once, so that the four columns by kind split the same list: "[heap]", unnamed,
        // paths starting with '/', and the rest.
        var maps = Mappings();
        // Without figures from the C library the malloc columns read 0.
        var heap = NativeHeap.Usage() ?? default;
        // These zeros are what the row shows when there is no card context, as the call below is
        // then skipped.
        var cardBytes = 0L;
        var cardCount = 0;
        card?.GetResourceCacheUsage(out cardCount, out cardBytes);
        double[] values =
        [
            hours,
            Resident.Bytes / kMB,
            maps.Where(map => map.Name == "[heap]").Sum(map => map.Rss) / kMB,
            maps.Where(map => map.Name == "").Sum(map => map.Rss) / kMB,
            maps.Where(map => map.Name.StartsWith('/')).Sum(map => map.Rss) / kMB,
            maps.Where(map => map.Name != "[heap]" && map.Name != "" && !map.Name.StartsWith('/')).Sum(map => map.Rss)
                / kMB,
            GC.GetTotalMemory(false) / kMB,
            GC.GetGCMemoryInfo().TotalCommittedBytes / kMB,
            (heap.InUse + heap.Mapped) / kMB,
            heap.Free / kMB,
            heap.Mapped / kMB,
            maps.Count,
            cardBytes / kMB,
            cardCount,
            SKGraphics.GetResourceCacheTotalBytesUsed() / kMB,
            SKGraphics.GetFontCacheUsed() / kMB,
            SKGraphics.GetFontCacheCountUsed(),
            Texture.DecodedCount,
            Texture.DecodedBytes / kMB,
            SQLitePCL.raw.sqlite3_memory_used() / kMB,
            AudioClip.LongHeldBytes / kMB,
            GlNames(),
            System.Runtime.JitInfo.GetCompiledMethodCount(),
            System.Runtime.JitInfo.GetCompiledILBytes() / kMB,
            System.Diagnostics.Process.GetCurrentProcess().Threads.Count,
            App.Player.PlanetMap.Count,
            App.Player.GalaxyMap.Count,
        ];
        return string.Join(',', values.Select(value => value.ToString("0.##")));
    }

    /// <summary>The mappings whose resident memory grew most between two times of <see cref="Mappings"/>.</summary>
    public static IEnumerable<string> Growth(List<Mapping> before, List<Mapping> after, int count) =>
        after
            .GroupBy(map => map.Name)
            .Select(group =>
                (
                    Name: group.Key,
                    Grown: group.Sum(map => map.Rss) - before.Where(map => map.Name == group.Key).Sum(map => map.Rss),
                    Count: group.Count() - before.Count(map => map.Name == group.Key)
                )
            )
            .OrderByDescending(entry => entry.Grown)
            .Take(count)
            .Select(entry =>
                $"{(entry.Name == "" ? "[anon]" : entry.Name)}: {entry.Grown / kMB:+0.0;-0.0} MB, {entry.Count:+0;-0} maps"
            );

    public readonly record struct Mapping(string Name, long Size, long Rss);

    /// <summary>The system's mappings of this process, with the resident bytes of each.</summary>
    public static List<Mapping> Mappings()
    {
        var maps = new List<Mapping>();
        // Carried from a mapping's header line to the "Rss:" line that follows it, where the entry
        // is added.
        var (name, size) = ("", 0L);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (Header().Match(line) is { Success: true } header)
            {
                (name, size) = (header.Groups[3].Value.Trim(), 0);
                // The addresses are hexadecimal and the end is exclusive: 00400000-00452000 gives
                // 0x52000, or 335872 bytes.
                size = Convert.ToInt64(header.Groups[2].Value, 16) - Convert.ToInt64(header.Groups[1].Value, 16);
            }
            else if (line.StartsWith("Rss:"))
                maps.Add(new(name, size, long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024));
        }
        return maps;
    }

    /// <summary>
    /// Groups 1 to 3 are start, end and name, the last empty for an anonymous mapping. Detail lines
    /// such as "Size:" start with a capital, so they never match.
    /// </summary>
    [GeneratedRegex(@"^([0-9a-f]+)-([0-9a-f]+) \S+ \S+ \S+ \S+\s*(.*)$")]
    private static partial Regex Header();

    [DllImport("SDL3")]
    static extern nint SDL_GL_GetProcAddress(string name);

    /// <summary>
    /// OpenGL's boolean is a single byte, 0 or 1, which lets GlNames add the results up as a count.
    /// </summary>
    delegate byte IsProgram(uint name);

    static IsProgram? s_isProgram;

    /// <summary>How many OpenGL programs the current context holds, looking at the first few thousand names.</summary>
    static int GlNames()
    {
        if (s_isProgram is null)
        {
            var address = SDL_GL_GetProcAddress("glIsProgram");
            // Minus one tells "could not ask" from "no programs"; the lookup is tried again at the
            // next sample.
            if (address == 0)
                return -1;
            s_isProgram = Marshal.GetDelegateForFunctionPointer<IsProgram>(address);
        }
        var count = 0;
        // Name 0 is never a program. Names from 20,000 up are not seen, so the count is a lower
        // bound.
        for (uint name = 1; name < 20_000; name++)
            count += s_isProgram(name);
        return count;
    }
}
