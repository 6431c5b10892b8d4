/*
 * Evaluates one keyed property at a given time and writes it to its bone or slot, with Apply
 * finding the neighbouring keys and ValueAt easing between them.
 */
using static Velquin.Engine.SkeletonFile;

namespace Velquin.Engine;

/// <summary>The keys of one property of one bone or slot.</summary>
sealed class SkeletonChannel(Channel source)
{
    readonly Key[] m_keys = source.Keys;
    /// <summary>
    /// Parsed once here, so an unknown ease name throws at construction; a key without one is
    /// linear.
    /// </summary>
    readonly Ease[] m_eases = [.. source.Keys.Select(key => Enum.Parse<Ease>(key.Ease ?? nameof(Ease.Linear)))];

    public void Apply(Skeleton skeleton, float time)
    {
        // Ends as the index of the first key later than the time, which needs keys in time order.
        var next = 0;
        while (next < m_keys.Length && m_keys[next].Time <= time)
            next++;

        if (source.Property == Property.Show)
        {
            // Before the first key the slot keeps what it shows.
            if (next > 0)
                skeleton.Slots[source.Target].Show(m_keys[next - 1].Attachment);
            return;
        }

        var value = ValueAt(time, next);
        switch (source.Property)
        {
            // Bone values build on the present stance, so it must be reset before each pose or
            // they accumulate; slot values overwrite.
            case Property.Move:
                skeleton.Bones[source.Target].Local.Position += new Vector2(value.X, value.Y);
                break;
            case Property.Rotate:
                skeleton.Bones[source.Target].Local.Rotation += value.X;
                break;
            case Property.Scale:
                skeleton.Bones[source.Target].Local.Scale *= new Vector2(value.X, value.Y);
                break;
            case Property.Color:
                skeleton.Slots[source.Target].Tint = Vector3.Clamp(value, Vector3.Zero, Vector3.One);
                break;
            case Property.Alpha:
                skeleton.Slots[source.Target].Alpha = Math.Clamp(value.X, 0, 1);
                break;
        }
    }

    Vector3 ValueAt(float time, int next)
    {
        if (next == 0 || next == m_keys.Length)
            return ValueOf(m_keys[Math.Max(next - 1, 0)]);
        var (from, to) = (m_keys[next - 1], m_keys[next]);
        // With keys at 1 and 3, time 1.5 gives 0.25 before easing.
        var progress = m_eases[next].At((time - from.Time) / (to.Time - from.Time));
        return Vector3.Lerp(ValueOf(from), ValueOf(to), progress);
    }

    static Vector3 ValueOf(Key key) => new(key.X, key.Y, key.Z);
}
