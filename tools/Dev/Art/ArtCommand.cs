/*
 * Gathers the sheets made from tables, pictures and figures, keeps those whose name begins as
 * asked, and saves each as a PNG. Cells are made only inside Save, so the filter spares the
 * drawing of the other sheets. The exit code is 1 when nothing matches or a sheet fails, otherwise
 * 0.
 */
using System.CommandLine;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>The verb "art": contact sheets of all pictures and figures, to be looked at.</summary>
static class ArtCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the sheets go.", Required = true };
        var only = new Option<string>("--only") { Description = "Just the sheets whose name begins with this." };
        var command = new Command("art", "Draw contact sheets of the pictures and figures.") { folder, only };
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetValue(only) ?? ""));
        return command;
    }

    static int Run(DirectoryInfo folder, string only)
    {
        // Must come first: the tables, pictures and figures below are all looked up in this
        // folder.
        Resources.Folder = ResourceFolder.Locate();
        // Listing the sheets already loads every figure, since their names and clips decide which
        // sheets exist. A figure that can't be found therefore ends the command here, outside the
        // handler below.
        var sheets = new TableSheets(TableSet.LoadFolder(Resources.Folder))
            .All()
            .Concat(PictureSheets.All())
            .Concat(FigureSheets.All())
            .Where(sheet => sheet.Name.StartsWith(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (sheets.Count == 0)
        {
            Console.Error.WriteLine($"No sheet's name begins with \"{only}\".");
            return 1;
        }

        var failed = false;
        foreach (var sheet in sheets)
        {
            try
            {
                // A missing picture, slot or piece throws FileNotFoundException, which is an
                // IOException, so it costs only its own sheet and the rest are still drawn.
                folder.Create();
                if (sheet.Save(folder.FullName) is { } file)
                    Console.WriteLine(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{sheet.Name}: {error.Message}");
                failed = true;
            }
        }
        return failed ? 1 : 0;
    }
}
