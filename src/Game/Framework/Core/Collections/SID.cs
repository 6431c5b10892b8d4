/*
 * Ids come from one static counter that a reset of the statics returns to 0. Generate raises it
 * before reading, so the first id is 1 and none it issues equals Null, which is 0.
 */
namespace Vantor;

/// <summary>A serial id, unique within one run of the game.</summary>
public readonly record struct SID
{
    public static readonly SID Null = default;

    readonly ulong m_value;

    static SID() => Statics.OnReset(() => IssuedValue = 0);

    SID(ulong value) => m_value = value;

    public static ulong IssuedValue { get; private set; }

    public static SID Generate() => new(++IssuedValue);

    public static explicit operator int(SID id) => (int)id.m_value;

    public static implicit operator ulong(SID id) => id.m_value;

    public static explicit operator SID(int value) => new((ulong)value);

    public override string ToString() => m_value.ToString();
}
