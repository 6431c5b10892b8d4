/*
 * Reads a cell into a list of SpinePartSlot entries, each of which parses its own text, and joins
 * them with commas to write the cell again.
 */
namespace Velquin.Rules;

/// <summary>The slots that a costume overrides, separated by commas or line breaks.</summary>
[JsonConverter(typeof(SpinePartsConverter))]
public sealed class SpineParts : ICell
{
    public List<SpinePartSlot> PartSlots { get; init; } = [];

    public static SpineParts? FromString(string? text)
    {
        if (text == null)
            return null;
        // Trimming also removes the carriage return of a Windows line break. Empty text gives an
        // empty list, whereas null gives null.
        var entries = text.Replace("\"", "")
            .Split([',', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return new SpineParts { PartSlots = [.. entries.Select(entry => new SpinePartSlot(entry))] };
    }

    public string ToCellText() => string.Join(',', PartSlots);

    public override string ToString() =>
        $"SpineParts:\n{JsonConvert.SerializeObject(new { PartSlots }, Formatting.Indented, SerializeSettings.Default)}";
}

public sealed class SpinePartsConverter() : CellConverter<SpineParts>(SpineParts.FromString);
