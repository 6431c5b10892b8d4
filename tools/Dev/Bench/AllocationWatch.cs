using System.Diagnostics.Tracing;

namespace Velquin.Dev;

/// <summary>
/// Hears the collector's events: the runtime's sample of an allocation every 100 KB or so of a thread's, by thread and
/// type, and every collection with what it kept, to tell what feeds the young collections and what makes them long.
/// </summary>
sealed class AllocationWatch : System.Diagnostics.Tracing.EventListener
{
    const EventKeywords kCollector = (EventKeywords)0x1;

    /// <summary>Bytes sampled by thread and type.</summary>
    readonly Dictionary<(int Thread, string Type), long> m_sampled = [];
    readonly List<string> m_collections = [];
    readonly Dictionary<int, string> m_threadNames = [];
    (long Timestamp, int Generation, int Reason, int Thread) m_collecting;
    string m_kept = "";

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, kCollector);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.Payload is not { } payload || written.PayloadNames is not { } names)
            return;
        long Field(string name) => Convert.ToInt64(payload[names.IndexOf(name)]);
        var thread = (int)written.OSThreadId;
        lock (m_sampled)
            switch (written.EventName)
            {
                case { } name when name.StartsWith("GCAllocationTick"):
                    var key = (thread, payload[names.IndexOf("TypeName")]?.ToString() ?? "?");
                    m_sampled[key] = m_sampled.GetValueOrDefault(key) + Field("AllocationAmount64");
                    NameThread(thread);
                    break;
                case { } name when name.StartsWith("GCStart"):
                    m_collecting = (written.TimeStamp.Ticks, (int)Field("Depth"), (int)Field("Reason"), thread);
                    NameThread(thread);
                    m_kept = "";
                    break;
                case { } name when name.StartsWith("GCMarkWithType") && Field("Bytes") > 0:
                    m_kept += $" {MarkKind(Field("Type"))} {Field("Bytes") / 1024} KiB,";
                    break;
                case { } name when name.StartsWith("GCHeapStats"):
                    var took = TimeSpan.FromTicks(written.TimeStamp.Ticks - m_collecting.Timestamp).TotalMilliseconds;
                    m_collections.Add(
                        $"generation {m_collecting.Generation} (reason {m_collecting.Reason}) begun by"
                            + $" {m_threadNames.GetValueOrDefault(m_collecting.Thread, "?")}, {took:0.0} ms: promoted"
                            + $" {Field("TotalPromotedSize0") / 1024} KiB from 0, {Field("TotalPromotedSize1") / 1024}"
                            + $" KiB from 1; marked from{m_kept.TrimEnd(',')}; pinned {Field("PinnedObjectCount")}"
                    );
                    break;
            }
    }

    /// <summary>Where the collector found the objects it kept, in the order of its events' own kinds.</summary>
    static string MarkKind(long kind) =>
        kind switch
        {
            0 => "stacks",
            1 => "finalization",
            2 => "handles",
            3 => "older generations",
            4 => "sized references",
            5 => "overflow",
            6 => "dependent handles",
            7 => "finalization, new",
            _ => $"kind {kind}",
        };

    void NameThread(int thread)
    {
        if (m_threadNames.ContainsKey(thread))
            return;
        var comm = $"/proc/self/task/{thread}/comm";
        m_threadNames[thread] = File.Exists(comm) ? $"{File.ReadAllText(comm).Trim()} ({thread})" : $"{thread}";
    }

    /// <summary>What has been sampled so far, to be told apart from a later <see cref="Tell"/>.</summary>
    public Dictionary<(int Thread, string Type), long> Sampled()
    {
        lock (m_sampled)
            return new(m_sampled);
    }

    /// <summary>The collections heard so far, and clears them.</summary>
    public List<string> TakeCollections()
    {
        lock (m_sampled)
        {
            var taken = m_collections.ToList();
            m_collections.Clear();
            return taken;
        }
    }

    /// <summary>Per second of <paramref name="seconds"/> since <paramref name="before"/>: each thread's sampled
    /// allocation and the types that it allocated most.</summary>
    public IEnumerable<string> Tell(Dictionary<(int Thread, string Type), long> before, double seconds, int types)
    {
        var since = Sampled()
            .Select(entry => (entry.Key, Bytes: entry.Value - before.GetValueOrDefault(entry.Key)))
            .Where(entry => entry.Bytes > 0)
            .ToList();
        foreach (var thread in since.GroupBy(entry => entry.Key.Thread).OrderByDescending(g => g.Sum(e => e.Bytes)))
        {
            string name;
            lock (m_sampled)
                name = m_threadNames.GetValueOrDefault(thread.Key, $"{thread.Key}");
            yield return $"{name}: {thread.Sum(entry => entry.Bytes) / 1024 / seconds:0} KiB a second";
            foreach (var (key, bytes) in thread.OrderByDescending(entry => entry.Bytes).Take(types))
                yield return $"  {bytes / 1024 / seconds:0.0} KiB a second {key.Type}";
        }
    }
}
