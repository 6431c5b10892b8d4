using System.Drawing;
using System.Globalization;

namespace Velquin.Rules;

public static class HexColor
{
    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#" or "0x". Anything else is logged and gives white.</summary>
    public static Color Parse(string text)
    {
        var hex = text.Replace("0x", "").Replace("#", "");
        var rgba =
            hex.Length == 8 ? hex
            : hex.Length >= 6 ? hex[..6] + "FF"
            : "";
        if (uint.TryParse(rgba, NumberStyles.AllowHexSpecifier, null, out var value))
            return Color.FromArgb((int)uint.RotateRight(value, 8));
        RulesLog.Error($"FromHexString parse error. ({text})");
        return Color.FromArgb(255, 255, 255);
    }
}
