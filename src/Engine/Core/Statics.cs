namespace Velquin.Engine;

/// <summary>The one reset of all static state, so that a game can be started afresh inside a running process.</summary>
public static class Statics
{
    static readonly List<Action> s_resets = [];

    /// <summary>Call from the static constructor of any class that keeps mutable static state.</summary>
    public static void OnReset(Action reset)
    {
        lock (s_resets)
            s_resets.Add(reset);
    }

    public static void Reset()
    {
        // By index: a reset may touch a class for the first time, which registers another.
        for (var i = 0; i < s_resets.Count; i++)
            s_resets[i]();
    }
}
