namespace Vantor;

public static class ColorEx
{
    /// <summary>RRGGBBAA in upper case.</summary>
    public static string ToHexString(this Colour colour)
    {
        var bytes = colour.ToSkia();
        return $"{bytes.Red:X2}{bytes.Green:X2}{bytes.Blue:X2}{bytes.Alpha:X2}";
    }

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#" or "0x". Anything else is logged and gives white.</summary>
    public static Colour FromHexString(string hex)
    {
        var digits = hex.Replace("0x", "").Replace("#", "");
        try
        {
            return new Colour(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : 1);
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException)
        {
            Log.Error("FromHexString parse error. ({0})", hex);
            return Colour.White;
        }

        float Channel(int index) => Convert.FromHexString(digits.AsSpan(index * 2, 2))[0] / 255f;
    }
}
