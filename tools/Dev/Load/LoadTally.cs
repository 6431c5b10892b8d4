using System.Collections.Concurrent;

namespace Velquin.Dev;

/// <summary>What the players of one run have seen. Thread-safe.</summary>
sealed class LoadTally
{
    const int kErrorsShown = 5;

    readonly ConcurrentQueue<TimeSpan> m_waits = [];
    int m_errors;

    public LoadPhase Phase { get; set; }
    public int Answered => m_waits.Count;
    public int Errors => m_errors;

    public void AddAnswer(TimeSpan wait)
    {
        if (Phase == LoadPhase.Measuring)
            m_waits.Enqueue(wait);
    }

    public void AddError(string text)
    {
        if (Interlocked.Increment(ref m_errors) <= kErrorsShown)
            Console.Error.WriteLine(text);
    }

    public TimeSpan Percentile(double share) => m_waits.Order().ElementAtOrDefault((int)(share * Answered));
}
