using System.Collections.Concurrent;

namespace Velquin.Dev;

/// <summary>Listens to the game's log and turns its faults into a failure of the run.</summary>
public sealed class FaultLog
{
    const int kLinesKept = 2000;

    readonly ConcurrentQueue<string> m_lines = [];
    readonly ConcurrentQueue<string> m_faults = [];
    readonly List<string> m_expected = [];

    /// <summary>The latest lines of any severity.</summary>
    public IReadOnlyCollection<string> Lines => m_lines;

    /// <summary>From now on, faults that contain this text are part of the story.</summary>
    public void Expect(string text) => m_expected.Add(text);

    internal void Write(Severity severity, string text)
    {
        m_lines.Enqueue(text);
        if (m_lines.Count > kLinesKept)
            m_lines.TryDequeue(out _);
        if (severity >= Severity.Error)
            m_faults.Enqueue($"{severity}: {text}");
    }

    internal void ThrowIfFaulty()
    {
        if (m_faults.IsEmpty)
            return;
        var unexpected = new List<string>();
        while (m_faults.TryDequeue(out var fault))
            if (!m_expected.Exists(fault.Contains))
                unexpected.Add(fault);
        if (unexpected.Count > 0)
            throw new DriverFault(string.Join('\n', unexpected.Distinct()));
    }
}
