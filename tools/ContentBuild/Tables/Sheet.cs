using CsvHelper;

namespace Velquin.ContentBuild;

/// <summary>Reads a CSV file whose first row names the columns. Lines that begin with "#" are comments.</summary>
public static class Sheet
{
    static readonly CsvReaderOptions kFormat = new()
    {
        HasHeader = true,
        CommentPrefix = '#',
        SkipEmptyLines = true,
        TrackLineNumbers = true,
    };

    /// <summary>A row with the wrong number of cells is reported and left out.</summary>
    public static List<SheetRow> Read(BuildContext build, string file)
    {
        if (!File.Exists(file))
            throw new ContentFault(file, "file", "is missing");
        using var reader = CsvReader.FromFile(file, kFormat);
        var columns = reader.Headers.ToArray();
        if (columns.Distinct().Count() != columns.Length)
            throw new ContentFault(file, "header", "names a column twice");

        var rows = new List<SheetRow>();
        while (reader.Read())
        {
            var cells = Enumerable.Range(0, reader.FieldCount).Select(reader.GetString).ToArray();
            var name = $"line {reader.LineNumber} ({cells[0]})";
            if (cells.Length == columns.Length)
                rows.Add(new SheetRow(new Origin(file, name), columns.Zip(cells).ToDictionary()));
            else
                build.Report(
                    file,
                    name,
                    $"has {cells.Length} cells for {columns.Length} columns; a cell with a comma needs quotes"
                );
        }
        return rows;
    }
}
