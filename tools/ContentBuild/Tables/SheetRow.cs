namespace Velquin.ContentBuild;

/// <summary>One row of a CSV file, and where it stands.</summary>
public sealed record SheetRow(string File, string Name, IReadOnlyDictionary<string, string> Cells)
{
    public string this[string column] => Cells.GetValueOrDefault(column) ?? throw Fault($"has no column {column}");

    public ContentFault Fault(string reason) => new(File, Name, reason);
}
