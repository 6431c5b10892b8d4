using System.Collections.Concurrent;

namespace Velquin.Dev;

/// <summary>What the players of one run have seen. Thread-safe.</summary>
sealed class LoadTally
{
    const int kErrorsShown = 5;

    readonly ConcurrentQueue<TimeSpan> m_waits = [];
    readonly ConcurrentQueue<TimeSpan> m_pushWaits = [];
    readonly ConcurrentDictionary<int, int> m_refusedPlayers = [];
    int m_errors;
    int m_resumed;
    int m_moved;
    int m_busy;
    int m_refusedDuringFault;
    int m_refusedBusyDuringFault;
    int m_cutOffCommits;
    long m_served;

    public LoadPhase Phase { get; set; }

    /// <summary>
    /// In a run with a fault: players log in again or resume now and then, through the proxy, and a player whose
    /// connection broke tries to resume until the run is done.
    /// </summary>
    public bool RidesOutFaults { get; init; }

    /// <summary>
    /// Whether players send a fresh request id with every operation, as the game does, and the same one again when
    /// the server was busy. Off only to measure what kept answers cost: the load turns it off and on in turn.
    /// </summary>
    public bool SendsIds
    {
        get => Volatile.Read(ref m_sendsIds);
        set => Volatile.Write(ref m_sendsIds, value);
    }

    bool m_sendsIds = true;

    /// <summary>Whether a fault is on now.</summary>
    public bool IsFaultOn { get; set; }

    /// <summary>Errors that were the server's answer that it is busy.</summary>
    public int Busy => m_busy;

    /// <summary>Requests answered busy, sent again, and then refused because the first had been kept after all.</summary>
    public int CutOffCommits => m_cutOffCommits;

    public void AddCutOffCommit() => Interlocked.Increment(ref m_cutOffCommits);

    /// <summary>Logins and resumes that failed while a fault was on.</summary>
    public int RefusedDuringFault => m_refusedDuringFault;

    /// <summary>Of <see cref="RefusedDuringFault"/>, those answered busy, which the game sends again by itself.</summary>
    public int RefusedBusyDuringFault => m_refusedBusyDuringFault;

    /// <summary>The players whose logins or resumes failed while a fault was on.</summary>
    public int PlayersRefusedDuringFault => m_refusedPlayers.Count;
    public int Answered => m_waits.Count;
    public int Errors => m_errors;

    /// <summary>Pushes from a player on one server to a player on another that arrived.</summary>
    public int CrossPushes => m_pushWaits.Count;

    /// <summary>Players who took up their session on another server after theirs was killed.</summary>
    public int Resumed => m_resumed;

    public void AddAnswer(TimeSpan wait)
    {
        if (Phase == LoadPhase.Measuring)
            m_waits.Enqueue(wait);
    }

    /// <summary>An answer that a player of a run with a fault had: a busy one is not served.</summary>
    public void AddAnswer(TimeSpan wait, bool isBusy)
    {
        if (!isBusy)
            Interlocked.Increment(ref m_served);
        AddAnswer(wait);
    }

    /// <summary>Answers other than busy ones, in a run with a fault, whatever the phase.</summary>
    public long Served => Interlocked.Read(ref m_served);

    public void AddCrossPush(TimeSpan wait) => m_pushWaits.Enqueue(wait);

    public void AddResumed() => Interlocked.Increment(ref m_resumed);

    /// <summary>Players whose server closed their connection in good order, to give them to another, and who resumed.</summary>
    public int Moved => m_moved;

    public void AddMoved() => Interlocked.Increment(ref m_moved);

    public void AddBusy(string text)
    {
        Interlocked.Increment(ref m_errors);
        if (Interlocked.Increment(ref m_busy) <= kErrorsShown)
            Console.Error.WriteLine(text);
    }

    public void AddRefusedLogin(int player, string text, bool wasBusy)
    {
        if (IsFaultOn)
        {
            Interlocked.Increment(ref m_refusedDuringFault);
            if (wasBusy)
                Interlocked.Increment(ref m_refusedBusyDuringFault);
            m_refusedPlayers.AddOrUpdate(player, 1, (_, count) => count + 1);
        }
        if (wasBusy)
            AddBusy(text);
        else
            AddError(text);
    }

    /// <summary>Shows the first few that were not the busy answer.</summary>
    public void AddError(string text)
    {
        if (Interlocked.Increment(ref m_errors) - m_busy <= kErrorsShown)
            Console.Error.WriteLine(text);
    }

    public TimeSpan Percentile(double share) => Percentile(m_waits, share);

    public TimeSpan PushPercentile(double share) => Percentile(m_pushWaits, share);

    static TimeSpan Percentile(IEnumerable<TimeSpan> waits, double share)
    {
        var sorted = waits.Order().ToList();
        return sorted.ElementAtOrDefault((int)(share * sorted.Count));
    }
}
