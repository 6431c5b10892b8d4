/*
 * Parses one slot override of a costume and writes it back as text. Blank text leaves SlotName
 * empty, which is what IsDefault tests.
 */
using System.Drawing;

namespace Velquin.Rules;

/// <summary>The picture that a costume puts in one slot of a skeleton. Written "slot=picture" or "slot=picture:FF8800".</summary>
public sealed class SpinePartSlot
{
    public SpinePartSlot(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        // Both separators split alike, so position alone tells slot, picture and colour apart.
        var tokens = Array.ConvertAll(CellText.Split(text, '=', ':'), token => token.Trim());
        SlotName = tokens.FirstOrDefault("");
        ImageName = tokens.ElementAtOrDefault(1);
        if (ImageName == null)
            RulesLog.Error("[SpinePartSlot] Parse Error, " + text);
        if (tokens.Length > 2)
            CustomColor = HexColor.Parse(tokens[2]);
    }

    public string SlotName { get; } = "";
    public string? ImageName { get; }
    public Color? CustomColor { get; }

    [JsonIgnore]
    public bool IsDefault => SlotName == "";

    /// <summary>
    /// The tint is written as RRGGBBAA, the eight-digit form that HexColor.Parse takes unchanged.
    /// </summary>
    public override string ToString() =>
        $"{SlotName}={ImageName}" + (CustomColor is { } tint ? $":{tint.R:X2}{tint.G:X2}{tint.B:X2}{tint.A:X2}" : "");
}
