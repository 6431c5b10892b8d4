/*
 * Tallies the runtime's method-load events under a key of kind, namespace and method name. The
 * events are enabled as soon as the runtime's source appears, but nothing is counted until the
 * owner sets IsListening, so LongPlay leaves out what its settling compiled. Most then turns the
 * tally into report lines.
 */
using System.Diagnostics.Tracing;

namespace Velquin.Dev;

/// <summary>Counts the methods that the runtime compiles while it listens, by name, to tell what keeps adding code.</summary>
sealed class JitWatch : System.Diagnostics.Tracing.EventListener
{
    const EventKeywords kJit = (EventKeywords)0x10;

    /// <summary>
    /// Field initialisers run before the base constructor, which may already call the overrides.
    /// Events can arrive on other threads, hence the lock.
    /// </summary>
    readonly Dictionary<string, int> m_compiled = [];

    public bool IsListening { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, kJit);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!IsListening || written.EventName?.StartsWith("MethodLoadVerbose") != true || written.Payload is null)
            return;
        var names = written.PayloadNames!;
        string Field(string name) => written.Payload[names.IndexOf(name)]?.ToString() ?? "";
        var flags = Convert.ToInt64(written.Payload[names.IndexOf("MethodFlags")]);
        // Flags of 512 give "tier4" (512 >> 7 = 4), so a method compiled at two tiers has two
        // keys.
        var kind = (flags & 1) != 0 ? "dynamic" : $"tier{(flags >> 7) & 7}";
        var key = $"{kind} {Field("MethodNamespace")} {Field("MethodName")}";
        lock (m_compiled)
            m_compiled[key] = m_compiled.GetValueOrDefault(key) + 1;
    }

    /// <summary>The names compiled most often, and how many methods in all.</summary>
    public IEnumerable<string> Most(int count)
    {
        // The last lines cut the namespace at '[', which adds up a generic type's instantiations.
        lock (m_compiled)
            return
            [
                $"{m_compiled.Values.Sum()} methods compiled, {m_compiled.Count} names",
                .. m_compiled.OrderByDescending(entry => entry.Value).Take(count).Select(e => $"{e.Value} {e.Key}"),
                .. m_compiled
                    .GroupBy(entry => string.Join(' ', entry.Key.Split(' ')[..2]).Split('[')[0])
                    .OrderByDescending(group => group.Sum(entry => entry.Value))
                    .Take(count)
                    .Select(group => $"{group.Sum(entry => entry.Value)} in {group.Key}"),
            ];
    }
}
