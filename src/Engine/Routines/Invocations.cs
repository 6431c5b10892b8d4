/*
 * Holds the delayed and repeating calls of components in one list, in the order they were added.
 * Run makes the calls that are due and afterwards removes the entries that are over. Cancel only
 * marks entries, so an action may cancel calls while Run walks the list.
 */
namespace Velquin.Engine;

/// <summary>The timed calls of all components.</summary>
static class Invocations
{
    sealed class Entry(Component owner, Action action, double due, double? interval)
    {
        public Component Owner { get; } = owner;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public double? Interval { get; } = interval;
        public bool IsOver
        {
            // The end of its owner ends an entry too, without a Cancel.
            get => field || !Owner.IsAlive();
            set;
        }

        public bool Matches(Component owner, Action? action) =>
            !IsOver && Owner == owner && (action is null || Action == action);
    }

    static readonly List<Entry> s_entries = [];

    static Invocations() => Statics.OnReset(s_entries.Clear);

    public static void Add(Component owner, Action action, double delay, double? interval) =>
        s_entries.Add(new Entry(owner, action, Time.Now + delay, interval));

    public static void Cancel(Component owner, Action? action)
    {
        foreach (var entry in s_entries)
            if (entry.Matches(owner, action))
                entry.IsOver = true;
    }

    public static bool IsPending(Component owner, Action? action) =>
        s_entries.Exists(entry => entry.Matches(owner, action));

    public static void Run()
    {
        // The count is taken first, so a call added by an action waits for the next Run, even with
        // no delay.
        for (int i = 0, count = s_entries.Count; i < count; i++)
        {
            var entry = s_entries[i];
            if (entry.IsOver || Time.Now < entry.Due - Time.kTolerance || Stage.IsHeld(entry.Owner))
                continue;
            // Counted from the due time, so lateness does not add up: due at 1.0 with interval 0.5
            // and run at 1.1, it is next due at 1.5.
            if (entry.Interval is { } interval)
                entry.Due += interval;
            else
                entry.IsOver = true;
            EngineLog.Guard(entry.Action);
        }
        s_entries.RemoveAll(entry => entry.IsOver);
    }
}
