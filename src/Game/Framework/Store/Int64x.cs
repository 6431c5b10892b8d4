/*
 * Keeps a long in memory only as a sum with a random offset, next to that offset. Value is the one
 * way in and out: its setter draws a fresh offset and its getter takes it off again. Arithmetic
 * unmasks the operands and returns a plain long, which is masked again only when it is assigned to
 * an Int64x, through the implicit conversion.
 */
namespace Vantor;

/// <summary>A 64-bit integer held with a random offset, so that a memory scanner cannot find it by its value.</summary>
public sealed class Int64x : IEquatable<Int64x>, IEquatable<long>, IFormattable
{
    long m_value;
    /// <summary>
    /// An int is enough, as it widens to long in both the sum and the subtraction.
    /// </summary>
    int m_offset;

    public Int64x()
        : this(0) { }

    public Int64x(long value) => Value = value;

    public long Value
    {
        get => unchecked(m_value - m_offset);
        set
        {
            m_offset = MaskOffset.Draw();
            // Wraps near the limits of long, and the getter wraps back: long.MaxValue with offset
            // 1 is held as long.MinValue and still reads as long.MaxValue.
            m_value = unchecked(value + m_offset);
        }
    }

    public static implicit operator Int64x(long value) => new(value);

    public static explicit operator long(Int64x masked) => masked.Value;

    public static long operator +(Int64x a, long b) => a.Value + b;

    public static long operator +(long a, Int64x b) => a + b.Value;

    public static long operator +(Int64x a, Int64x b) => a.Value + b.Value;

    public static long operator -(Int64x a, long b) => a.Value - b;

    public static long operator -(long a, Int64x b) => a - b.Value;

    public static long operator -(Int64x a, Int64x b) => a.Value - b.Value;

    public static bool operator >=(Int64x a, long b) => a.Value >= b;

    public static bool operator <=(Int64x a, long b) => a.Value <= b;

    public static bool operator >(Int64x a, long b) => a.Value > b;

    public static bool operator <(Int64x a, long b) => a.Value < b;

    /// <summary>
    /// A null operand gives a null number, so null equals null but not 0; the ordering operators
    /// above need a non-null object.
    /// </summary>
    public static bool operator ==(Int64x? a, Int64x? b) => a?.Value == b?.Value;

    public static bool operator !=(Int64x? a, Int64x? b) => a?.Value != b?.Value;

    public static bool operator ==(Int64x? a, long b) => a?.Value == b;

    public static bool operator !=(Int64x? a, long b) => a?.Value != b;

    public static bool operator ==(long a, Int64x? b) => a == b?.Value;

    public static bool operator !=(long a, Int64x? b) => a != b?.Value;

    public bool Equals(Int64x? other) => this == other;

    public bool Equals(long other) => Value == other;

    /// <summary>
    /// A boxed long becomes null in the cast and so compares unequal, even when the number is the
    /// same.
    /// </summary>
    public override bool Equals(object? other) => Equals(other as Int64x);

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();

    public string ToString(string? format, IFormatProvider? provider = null) => Value.ToString(format, provider);
}
