using System.Drawing;
using System.Globalization;

namespace Velquin.Rules;

/// <summary>The picture that a costume puts in one slot of a skeleton. Written "slot=picture" or "slot=picture:FF8800".</summary>
public sealed class SpinePartSlot
{
    public SpinePartSlot(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        var tokens = Array.ConvertAll(CellText.Split(text, '=', ':'), token => token.Trim());
        SlotName = tokens.FirstOrDefault("");
        ImageName = tokens.ElementAtOrDefault(1);
        if (ImageName == null)
            RulesLog.Error("[SpinePartSlot] Parse Error, " + text);
        if (tokens.Length > 2)
            CustomColor = ParseColor(tokens[2]);
    }

    public string SlotName { get; } = "";
    public string? ImageName { get; }
    public Color? CustomColor { get; }

    [JsonIgnore]
    public bool IsDefault => SlotName == "";

    public override string ToString() =>
        $"{SlotName}={ImageName}" + (CustomColor is { } tint ? $":{tint.R:X2}{tint.G:X2}{tint.B:X2}{tint.A:X2}" : "");

    static Color ParseColor(string text)
    {
        var hex = text.Replace("0x", "").Replace("#", "");
        if (
            hex.Length is 6 or 8
            && uint.TryParse(hex.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var rgba)
        )
            return Color.FromArgb((int)uint.RotateRight(rgba, 8));
        RulesLog.Error($"[SpinePartSlot] Invalid color, {text}");
        return Color.FromArgb(255, 255, 255);
    }
}
