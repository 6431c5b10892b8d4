namespace Velquin.Engine;

/// <summary>A cue that an animation raises once each time it passes <paramref name="Time"/>.</summary>
public sealed record SkeletonEvent(float Time, string Name, string? Text);
