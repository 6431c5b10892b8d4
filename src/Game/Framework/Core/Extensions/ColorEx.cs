/*
 * Converts colours to and from hex text by way of bytes. Reading divides each channel by 255, so
 * FF becomes 1 and 33 (51) becomes 0.2.
 */
namespace Vantor;

public static class ColorEx
{
    /// <summary>RRGGBBAA in upper case.</summary>
    public static string ToHexString(this Colour colour)
    {
        var bytes = colour.ToSkia();
        return $"{bytes.Red:X2}{bytes.Green:X2}{bytes.Blue:X2}{bytes.Alpha:X2}";
    }

    /// <inheritdoc cref="HexColor.Parse"/>
    public static Colour FromHexString(string hex)
    {
        var bytes = HexColor.Parse(hex);
        return new Colour(bytes.R / 255f, bytes.G / 255f, bytes.B / 255f, bytes.A / 255f);
    }
}
