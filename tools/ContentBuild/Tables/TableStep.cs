/*
 * Gathers all table rows in one TableBook, first from the plain CSV files and then from the
 * generators, and writes each table as JSON. The two settings files are read and written after
 * that. The finished book is left in build.Tables, from which TextStep has the product texts made;
 * while that is null, none are made.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.ContentBuild;

/// <summary>Builds the data tables and the two settings resources from content/tables.</summary>
public sealed class TableStep : IContentStep
{
    public void Run(BuildContext build)
    {
        var sources = new TableSources(build);
        var book = new TableBook();

        // A table without a CSV file is skipped here, since its rows may come from the generators
        // below.
        foreach (var (name, rowType) in TableSet.RowTypes)
            if (sources.PathOf(name + ".csv") is var file && File.Exists(file))
                foreach (var row in Sheet.Read(build, file))
                    book.Add((TableRow)row.ToRecord(rowType), row.Origin);

        var curves = sources.ReadJson<Curves>("curves.json");
        var curvesFile = sources.PathOf("curves.json");
        // The generators get the book with the plain rows already in it. Keys are unique within a
        // table, so adding a generated row whose key a CSV row has taken is a fault.
        new WorldLadder(book, curves.World, curvesFile).AddRows();
        new BuildingLadder(book, curves.Buildings).AddRows(sources.ReadSheet<FirstLevel>("BuildingLevels.csv"));
        curves.BlackHole.AddRows(book, new Origin(curvesFile, nameof(curves.BlackHole)));
        curves.MiniGames.AddRows(book, new Origin(curvesFile, nameof(curves.MiniGames)));
        sources.ReadSheet<CostumeSet>("CostumeSets.csv").ForEach(row => row.Record.AddRows(book, row.Origin));
        sources.ReadSheet<MinerOutfit>("MinerOutfits.csv").ForEach(row => row.Record.AddRows(book, row.Origin));
        sources.ReadSheet<CreatureVariant>("CreatureVariants.csv").ForEach(row => row.Record.AddRows(book, row.Origin));

        foreach (var rowType in book.RowTypes)
            build.Write($"{TableSet.kFolder}/{rowType.Name}.json", book.ToJson(rowType));

        var configuration = sources.ReadJson<GameDefine>("Configuration.json");
        build.Write(
            "Configuration.json",
            JsonConvert.SerializeObject(configuration, Formatting.Indented, SerializeSettings.Default)
        );
        build.Write("LogConfig.json", sources.ReadJson<JObject>("LogConfig.json").ToString());
        // Set last, so a fault in any step above leaves it unset by this run.
        build.Tables = book;
    }
}
