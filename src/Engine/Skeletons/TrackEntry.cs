namespace Velquin.Engine;

/// <summary>One playing of a clip. Every set or queue makes a new entry, so two plays of one clip can be told apart.</summary>
public sealed class TrackEntry(SkeletonClip clip, bool loops)
{
    public SkeletonClip Clip => clip;
    public bool Loops => loops;

    /// <summary>Seconds into the clip; starts again at each lap of a loop.</summary>
    public float Time { get; internal set; }

    /// <summary>True once a clip that does not loop has reached its end, where it then holds its last pose.</summary>
    public bool IsComplete { get; internal set; }

    internal int NextEvent { get; set; }
}
