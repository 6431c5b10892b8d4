namespace Velquin.Engine;

/// <summary>
/// Where a voice reads its clip, by the index of a sample from the clip's start, counting on past its end when it loops.
/// </summary>
abstract class VoiceSamples
{
    /// <summary>The clip's length; <see cref="long.MaxValue"/> while not yet known.</summary>
    public abstract long Length { get; }

    /// <summary>How many samples from the start can be read now.</summary>
    public abstract long Ready { get; }

    /// <summary>Whether no more will become ready than there are.</summary>
    public abstract bool IsDone { get; }

    /// <summary>Only below <see cref="Ready"/>, and not below what was released.</summary>
    public abstract short this[long index] { get; }

    /// <summary>Says that the samples before that index will not be read again. The mixer calls it, with its lock held.</summary>
    public virtual void Release(long before) { }

    /// <summary>The voice is gone.</summary>
    public virtual void Close() { }
}

/// <summary>A short clip, whole in memory.</summary>
sealed class HeldSamples(short[] samples) : VoiceSamples
{
    public override long Length => samples.Length;
    public override long Ready => long.MaxValue;
    public override bool IsDone => true;
    public override short this[long index] => samples[index % samples.Length];
}
