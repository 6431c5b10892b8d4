/*
 * Keeps an integer in memory only as a sum with a random offset, next to that offset. Each write
 * through Value draws a new offset and each read subtracts it again, so the stored bits usually
 * change even when the same number is written. The operators, comparisons, hash and text all work
 * on the unmasked Value.
 */
namespace Vantor;

/// <summary>A 32-bit integer held with a random offset, so that a memory scanner cannot find it by its value.</summary>
public sealed class Int32x : IEquatable<Int32x>, IEquatable<int>, IFormattable
{
    int m_value;
    int m_offset;

    public Int32x()
        : this(0) { }

    public Int32x(int value) => Value = value;

    public int Value
    {
        get => unchecked(m_value - m_offset);
        set
        {
            // The offset must be drawn before the sum is stored, as the getter subtracts this same
            // one: 5 with offset 100 is held as 105.
            m_offset = MaskOffset.Draw();
            // Near the limits the sum may wrap round; the getter's unchecked subtraction wraps
            // back to the exact value.
            m_value = unchecked(value + m_offset);
        }
    }

    public static implicit operator Int32x(int value) => new(value);

    public static explicit operator int(Int32x masked) => masked.Value;

    /// <summary>
    /// The sum becomes a new masked object through the implicit conversion, so += replaces the
    /// reference and leaves other holders of the old object unchanged. Subtraction gives a plain
    /// int.
    /// </summary>
    public static Int32x operator +(Int32x a, int b) => a.Value + b;

    public static int operator -(Int32x a, int b) => a.Value - b;

    public static int operator -(int a, Int32x b) => a - b.Value;

    public static bool operator >=(Int32x a, long b) => a.Value >= b;

    public static bool operator <=(Int32x a, long b) => a.Value <= b;

    public static bool operator >(Int32x a, long b) => a.Value > b;

    public static bool operator <(Int32x a, long b) => a.Value < b;

    public static bool operator >=(int a, Int32x b) => a >= b.Value;

    public static bool operator <=(int a, Int32x b) => a <= b.Value;

    public static bool operator >(int a, Int32x b) => a > b.Value;

    public static bool operator <(int a, Int32x b) => a < b.Value;

    /// <summary>
    /// Compares as nullable numbers: two nulls are equal, and null differs from 0.
    /// </summary>
    public static bool operator ==(Int32x? a, Int32x? b) => a?.Value == b?.Value;

    public static bool operator !=(Int32x? a, Int32x? b) => a?.Value != b?.Value;

    public static bool operator ==(Int32x? a, int b) => a?.Value == b;

    public static bool operator !=(Int32x? a, int b) => a?.Value != b;

    public static bool operator ==(int a, Int32x? b) => a == b?.Value;

    public static bool operator !=(int a, Int32x? b) => a != b?.Value;

    public bool Equals(Int32x? other) => this == other;

    public bool Equals(int other) => Value == other;

    public override bool Equals(object? other) => Equals(other as Int32x);

    /// <summary>
    /// Follows the current value, so writing Value while the object is a dictionary key changes its
    /// hash.
    /// </summary>
    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();

    public string ToString(string? format, IFormatProvider? provider = null) => Value.ToString(format, provider);
}
