namespace Vantor;

public static class MathEx
{
    const int kSignificantDigits = 4;

    /// <summary>The suffix of each power of 1000.</summary>
    static readonly string[] numberUnits = ["", "K", "M", "B", "T", .. DoubledLetters('a'), .. DoubledLetters('A')];

    /// <summary>The direction from start to end in degrees, from -180 to 180.</summary>
    public static float GetAngle(Vector2 start, Vector2 end) =>
        float.RadiansToDegrees(MathF.Atan2(end.Y - start.Y, end.X - start.X));

    /// <summary>Four significant digits, cut and not rounded, and a unit: 12345 reads "12.34K".</summary>
    /// <param name="smartTrim">Drops trailing zeros of the fraction.</param>
    public static string ToShortString(this BigInteger value, bool smartTrim = false)
    {
        if (value.Sign < 0)
            return "-" + ToShortString(-value, smartTrim);

        var digits = value.ToString();
        if (digits.Length <= 3)
            return digits;
        if (digits.Length / 3 >= numberUnits.Length)
            return digits[..^(3 * (numberUnits.Length - 1))] + numberUnits[^1];

        var unit = (digits.Length - 1) / 3;
        var headLength = digits.Length - 3 * unit;
        var fraction = digits[headLength..kSignificantDigits];
        if (smartTrim)
            fraction = fraction.TrimEnd('0');
        return digits[..headLength] + (fraction == "" ? "" : "." + fraction) + numberUnits[unit];
    }

    static IEnumerable<string> DoubledLetters(char first) =>
        Enumerable.Range(first, 26).Select(letter => new string((char)letter, 2));
}
