namespace Velquin.Engine;

/// <summary>A named clip.</summary>
/// <param name="duration">In seconds. A state without one is a still pose, and counts as one frame long.</param>
/// <param name="pose">Shows the clip at a time from 0 to 1. Unless it loops, its last call has exactly 1.</param>
public sealed class AnimatorState(string name, float duration = 0, Action<float>? pose = null)
{
    public string Name { get; } = name;
    public float Duration { get; } = Math.Max(duration, (float)Time.kFixedStep);
    public Action<float>? Pose { get; } = pose;
    public float Speed { get; init; } = 1;
    public bool Loops { get; init; }

    /// <summary>Tells the listeners when the first pass has played.</summary>
    public bool ReportsEnd { get; init; }

    /// <summary>The state that follows when this one has played.</summary>
    public string? Next { get; init; }

    /// <summary>Texts for the listeners, at times from 0 to 1. Each fires once a pass, however long the frame.</summary>
    public IReadOnlyList<(float Time, string Text)> Events { get; init; } = [];

    public IReadOnlyList<StateBehaviour> Behaviours { get; init; } = [];
}
