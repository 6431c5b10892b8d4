namespace Velquin.Engine;

/// <summary>
/// Plays one clip at a time on a skeleton, with a queue behind it. Notifications arrive in order, inside the call that
/// caused them and after the track's state is settled, so a handler may set, queue or clear freely.
/// </summary>
public sealed class SkeletonTrack(Skeleton skeleton)
{
    enum Kind
    {
        Event,
        Completed,
        Interrupted,
        Ended,
    }

    readonly Queue<TrackEntry> m_waiting = [];
    readonly Queue<(Kind Kind, TrackEntry Entry, SkeletonEvent? Event)> m_notices = new(capacity: 8);
    readonly Stance[] m_mixFrom = new Stance[skeleton.Bones.Length];
    float m_mixLeft;
    bool m_notifying;

    /// <summary>A cue was passed, also when a long frame jumped over it.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>The entry reached the end of its clip: once, or at every lap of a loop.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>The entry was replaced or cleared while it still played.</summary>
    public event Action<TrackEntry>? Interrupted;

    /// <summary>The entry left the track, complete or not. Always its last notification.</summary>
    public event Action<TrackEntry>? Ended;

    public TrackEntry? Current { get; private set; }

    /// <summary>What will play last; null when nothing is queued.</summary>
    public TrackEntry? LastQueued => m_waiting.LastOrDefault();

    /// <summary>Seconds over which the bones glide from their last pose into a new clip.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Plays a clip from its start, even if it is playing already, and drops the queue.</summary>
    /// <exception cref="ArgumentException">There is no such clip; nothing changes.</exception>
    public TrackEntry Set(string name, bool loop)
    {
        var entry = new TrackEntry(skeleton.Data.GetClip(name), loop);
        m_waiting.Clear();
        Replace(entry);
        Pose();
        Notify();
        return entry;
    }

    /// <summary>Plays a clip when those before it have reached their end, or now when nothing plays.</summary>
    /// <exception cref="ArgumentException">There is no such clip; nothing changes.</exception>
    public TrackEntry Queue(string name, bool loop)
    {
        if (Current is null || Current.IsComplete)
            return Set(name, loop);
        var entry = new TrackEntry(skeleton.Data.GetClip(name), loop);
        m_waiting.Enqueue(entry);
        return entry;
    }

    /// <summary>Stops playing and drops the queue. The skeleton keeps its pose.</summary>
    public void Clear()
    {
        m_waiting.Clear();
        Replace(null);
        Notify();
    }

    /// <summary>Moves on by some seconds and poses the skeleton. Allocates nothing.</summary>
    public void Advance(float seconds)
    {
        m_mixLeft -= seconds;
        while (Current is { IsComplete: false } entry && ReachesEnd(entry, ref seconds))
        {
            m_notices.Enqueue((Kind.Completed, entry, null));
            if (m_waiting.TryDequeue(out var next))
            {
                // The last keys of what slots show must not be skipped.
                Pose();
                entry.IsComplete = true;
                Replace(next);
            }
            else if (entry.Loops)
                (entry.Time, entry.NextEvent) = (0, 0);
            else
                entry.IsComplete = true;

            if (entry.Clip.Duration == 0)
                break;
        }
        Pose();
        Notify();
    }

    /// <summary>Spends as many of the seconds as the entry's lap has room for.</summary>
    bool ReachesEnd(TrackEntry entry, ref float seconds)
    {
        var room = entry.Clip.Duration - entry.Time;
        var reachesEnd = seconds >= room;
        entry.Time = reachesEnd ? entry.Clip.Duration : entry.Time + seconds;
        seconds = Math.Max(seconds - room, 0);
        var events = entry.Clip.Events;
        while (entry.NextEvent < events.Length && events[entry.NextEvent].Time <= entry.Time)
            m_notices.Enqueue((Kind.Event, entry, events[entry.NextEvent++]));
        return reachesEnd;
    }

    void Replace(TrackEntry? entry)
    {
        m_mixLeft = 0;
        if (Current is { } old)
        {
            if (!old.IsComplete)
                m_notices.Enqueue((Kind.Interrupted, old, null));
            m_notices.Enqueue((Kind.Ended, old, null));
            m_mixLeft = DefaultMix;
            for (var i = 0; i < m_mixFrom.Length; i++)
                m_mixFrom[i] = skeleton.Bones[i].Local;
        }
        Current = entry;
    }

    void Pose()
    {
        if (Current is null)
            return;
        skeleton.Pose(Current.Clip, Current.Time);
        if (m_mixLeft <= 0 || m_mixLeft > DefaultMix)
            return;
        for (var i = 0; i < m_mixFrom.Length; i++)
            skeleton.Bones[i].Local = Stance.Blend(m_mixFrom[i], skeleton.Bones[i].Local, 1 - m_mixLeft / DefaultMix);
        skeleton.UpdateBones();
    }

    void Notify()
    {
        // What a handler causes waits its turn in the loop that is already running.
        if (m_notifying)
            return;
        m_notifying = true;
        try
        {
            while (m_notices.TryDequeue(out var notice))
            {
                if (notice.Kind == Kind.Event)
                    Event?.Invoke(notice.Entry, notice.Event!);
                else
                    HandlersOf(notice.Kind)?.Invoke(notice.Entry);
            }
        }
        finally
        {
            m_notifying = false;
        }
    }

    Action<TrackEntry>? HandlersOf(Kind kind) =>
        kind switch
        {
            Kind.Completed => Completed,
            Kind.Interrupted => Interrupted,
            _ => Ended,
        };
}
