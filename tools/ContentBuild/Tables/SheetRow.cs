/*
 * Turns one row of cells into a typed record by building a JSON object from the texts and letting
 * the serializer convert it. The type of the property that a column names decides how its text is
 * shaped first. Faults carry the row's origin.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.ContentBuild;

/// <summary>One row of a CSV file.</summary>
public sealed record SheetRow(Origin Origin, IReadOnlyDictionary<string, string> Cells)
{
    public string this[string column] =>
        Cells.GetValueOrDefault(column) ?? throw Origin.Fault($"has no column {column}");

    /// <summary>Fills the properties that the columns name. Spaces separate the entries of lists, ranges and bundles.</summary>
    public object ToRecord(Type type)
    {
        var json = new JObject();
        foreach (var (column, text) in Cells)
        {
            var cellType = type.GetProperty(column)?.PropertyType
                ?? throw Origin.Fault($"{type.Name} has no column {column}");
            var entries = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // An empty cell gives an array property an empty array. For any other type the column
            // is left out, so the property keeps its default. For an ICell, "3 5" becomes "3,5".
            if (cellType.IsArray)
                json[column] = new JArray(entries);
            else if (entries.Length > 0)
                json[column] = cellType.IsAssignableTo(typeof(ICell)) ? string.Join(',', entries) : text;
        }
        try
        {
            return json.ToObject(type, JsonSerializer.Create(SerializeSettings.Default))!;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException)
        {
            throw Origin.Fault(exception.Message);
        }
    }
}
