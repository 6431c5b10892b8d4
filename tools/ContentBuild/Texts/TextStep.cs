/*
 * Collects the rows of every text sheet under unique keys, adds the generated product texts, and
 * writes the result twice: as a plain map of languages and as the LocaleData table. Add checks
 * each row, whether read or generated, before ToLocaleData converts it. The product texts depend
 * on the tables that TableStep leaves in build.Tables.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Velquin.ContentBuild;

/// <summary>Merges the sheets of content/texts into "Localization" and the table of <see cref="LocaleData"/>.</summary>
public sealed partial class TextStep : IContentStep
{
    static readonly string[] kLanguages = ["Us", "Kr", "Jp"];

    public void Run(BuildContext build)
    {
        var rows = new OrderedDictionary<string, SheetRow>();
        foreach (var file in build.Sources("texts", "*.csv"))
            build.Guard(() => Sheet.Read(build, file).ForEach(row => build.Guard(() => Add(rows, row))));
        // This follows the sheets because the pattern for the product texts is itself one of their
        // rows. A generated key that a sheet already holds is a fault.
        foreach (var row in ProductTexts.Make(build.Tables, rows))
            build.Guard(() => Add(rows, row));

        var texts = rows.ToDictionary(pair => pair.Key, pair => ToLocaleData(pair.Value));
        var localization = texts.ToDictionary(
            pair => pair.Key,
            pair => new
            {
                pair.Value.Us,
                pair.Value.Kr,
                pair.Value.Jp,
            }
        );
        build.Write("Localization.json", JsonConvert.SerializeObject(localization));
        build.Write($"{TableSet.kFolder}/{nameof(LocaleData)}.json", JsonConvert.SerializeObject(texts));
    }

    static void Add(OrderedDictionary<string, SheetRow> rows, SheetRow row)
    {
        foreach (var column in kLanguages.Prepend("key"))
            if (string.IsNullOrWhiteSpace(row[column]))
                throw row.Origin.Fault($"the {column} cell is empty");
        if (rows.TryGetValue(row["key"], out var first))
            throw row.Origin.Fault($"the key is already in {Path.GetFileName(first.Origin.File)}, {first.Origin.Row}");
        // The row goes in before its placeholders are compared, so a later row with the same key
        // is still reported as a duplicate of it.
        rows.Add(row["key"], row);
        // Sets are compared, so a translation may reorder or repeat placeholders: "{1}: {0}, {0}"
        // agrees with "{0} of {1}".
        foreach (var language in kLanguages)
            if (!Placeholders(row[language]).SetEquals(Placeholders(row["Us"])))
                throw row.Origin.Fault($"the placeholders of {language} differ from those of Us");
    }

    static LocaleData ToLocaleData(SheetRow row)
    {
        // A cell spells a line break as a backslash and an n; the real character is put in here.
        string Text(string language) => row[language].Replace(@"\n", "\n");
        return new LocaleData
        {
            StrID = row["key"],
            Us = Text("Us"),
            Kr = Text("Kr"),
            Jp = Text("Jp"),
        };
    }

    /// <summary>
    /// Only the number is kept, so "{0:N1}" and "{0}" count as the same placeholder.
    /// </summary>
    static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();
}
