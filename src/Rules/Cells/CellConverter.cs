/*
 * Lets Json.NET store a cell type as a single text. Each subclass supplies the parser, and the
 * cell's own ToCellText does the writing.
 */
using System.Globalization;

namespace Velquin.Rules;

/// <summary>Reads and writes a table cell that holds several values in one text.</summary>
public abstract class CellConverter<T>(Func<string?, T?> parse) : JsonConverter
    where T : class, ICell
{
    public override bool CanConvert(Type objectType) => objectType == typeof(T);

    /// <summary>
    /// A cell may arrive as a number, so the value is first made a text, independent of culture.
    /// JSON null reaches the parser as null.
    /// </summary>
    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => parse(reader.Value == null ? null : Convert.ToString(reader.Value, CultureInfo.InvariantCulture));

    /// <summary>
    /// A null cell is written as JSON null.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((T?)value)?.ToCellText());
}
