/*
 * Subscribes to the log events on construction and gathers warnings and errors in one list until
 * Dispose unsubscribes.
 */
namespace Velquin.Rules.Tests;

/// <summary>Collects what the rules log on this thread while it lives.</summary>
sealed class RulesLogWatch : IDisposable
{
    readonly int m_thread = Environment.CurrentManagedThreadId;

    public RulesLogWatch()
    {
        RulesLog.WarningLogged += Hear;
        RulesLog.ErrorLogged += Hear;
    }

    public List<string> Lines { get; } = [];

    public void Dispose()
    {
        RulesLog.WarningLogged -= Hear;
        RulesLog.ErrorLogged -= Hear;
    }

    void Hear(string line)
    {
        // The events are static, so tests running in parallel on other threads raise them too.
        if (Environment.CurrentManagedThreadId == m_thread)
            Lines.Add(line);
    }
}
