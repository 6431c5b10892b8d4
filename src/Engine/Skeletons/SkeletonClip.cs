/*
 * Turns a parsed animation into channels that pose a skeleton at a given time, and holds the cues
 * that SkeletonTrack reads to raise events; Apply itself raises none.
 */
namespace Velquin.Engine;

/// <summary>One named animation of a skeleton. Immutable.</summary>
public sealed class SkeletonClip
{
    readonly SkeletonChannel[] m_channels;
    readonly SkeletonEvent[] m_events;

    internal SkeletonClip(SkeletonFile.Animation source)
    {
        Name = source.Name;
        Duration = source.Duration;
        m_channels = [.. source.Channels.Select(channel => new SkeletonChannel(channel))];
        m_events = [.. source.Events.Select(e => new SkeletonEvent(e.Time, e.Name, e.Text))];
    }

    public string Name { get; }

    /// <summary>In seconds; 0 for a still pose.</summary>
    public float Duration { get; }

    /// <summary>In time order.</summary>
    public ReadOnlySpan<SkeletonEvent> Events => m_events;

    internal void Apply(Skeleton skeleton, float time)
    {
        // Times past the end hold the pose at Duration, so a key later than that is never reached.
        foreach (var channel in m_channels)
            channel.Apply(skeleton, Math.Min(time, Duration));
    }
}
