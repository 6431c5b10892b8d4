namespace Velquin.Engine;

public static partial class Mixer
{
    /// <summary>Bounds the changes kept for a reader that has stopped reading.</summary>
    const int kMostChanges = 4096;

    static Queue<Change>? s_changes;
    static bool s_hasSounded;

    /// <summary>Something that the mixer did, for a tool that measures what it sent.</summary>
    /// <param name="Sample">The number of samples mixed before it.</param>
    /// <param name="What">"start", "stop", "end" (a one-shot or unlooped clip ran out), "pause", "resume", or "sound" (the first sample that was not silent).</param>
    /// <param name="Kind">"music", "effect" or "all".</param>
    public readonly record struct Change(long Sample, string What, string Kind, string Clip)
    {
        public override string ToString() => $"{Sample} {What} {Kind} {Clip}".TrimEnd();
    }

    /// <summary>Whether the mixer keeps its changes for <see cref="TakeChanges"/>. Off unless a tool asks.</summary>
    public static bool KeepsChanges
    {
        get => s_changes is not null;
        set
        {
            lock (s_voices)
                s_changes = value ? s_changes ?? [] : null;
        }
    }

    /// <summary>Moves the changes kept so far into the list, oldest first.</summary>
    public static void TakeChanges(List<Change> into)
    {
        lock (s_voices)
            while (s_changes?.TryDequeue(out var change) == true)
                into.Add(change);
    }

    static void Note(int offset, string what, string kind, string clip)
    {
        if (s_changes is null)
            return;
        if (s_changes.Count >= kMostChanges)
            s_changes.Dequeue();
        s_changes.Enqueue(new(s_mixed + offset, what, kind, clip));
    }

    static void NoteFirstSound(Span<float> buffer)
    {
        if (s_changes is null || s_hasSounded || buffer.IndexOfAnyExcept(0f) is not (>= 0 and var first))
            return;
        s_hasSounded = true;
        Note(first, "sound", "all", "");
    }

    static void ForgetChanges()
    {
        s_changes?.Clear();
        (s_hasSounded, s_mixed) = (false, 0);
    }
}
