using System.Globalization;

namespace Velquin.ContentBuild;

/// <summary>A line of a score or of the instrument list: a keyword, then settings (name=value) and plain words.</summary>
public sealed class ScoreLine(string file, int number, string[] words)
{
    public string Keyword => words[0];

    /// <summary>What follows the keyword, less the settings.</summary>
    public string[] Words { get; } = [.. words.Skip(1).Where(word => !word.Contains('='))];

    /// <summary>The lines of a file that are neither blank nor a comment.</summary>
    public static IEnumerable<ScoreLine> ReadAll(string file) =>
        File.ReadLines(file)
            .Select((text, index) => (Number: index + 1, Words: text.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            .Where(line => line.Words is [var first, ..] && !first.StartsWith('#'))
            .Select(line => new ScoreLine(file, line.Number, line.Words));

    /// <summary>Fails on any other setting, so that a misspelt one is not silently left at its default.</summary>
    public void AllowSettings(params string[] names)
    {
        if (words.FirstOrDefault(word => word.Contains('=') && !names.Contains(word.Split('=')[0])) is { } unknown)
            throw Fault($"\"{unknown}\" is not a setting here");
    }

    public double Setting(string name, double fallback) =>
        words.FirstOrDefault(word => word.StartsWith(name + '=', StringComparison.Ordinal)) is { } setting
            ? Number(setting[(name.Length + 1)..])
            : fallback;

    public double Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Fault($"\"{text}\" is not a number");

    public ContentFault Fault(string reason) => new(file, $"line {number}", reason);
}
