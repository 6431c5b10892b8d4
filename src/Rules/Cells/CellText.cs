using System.Globalization;

namespace Velquin.Rules;

/// <summary>The splitting and parsing that the cell types share. A token that is no number throws.</summary>
static class CellText
{
    public static string[] Split(string text, params char[] separators) =>
        text.Split(separators, StringSplitOptions.RemoveEmptyEntries);

    public static T Parse<T>(string token)
        where T : IParsable<T> => T.Parse(token, CultureInfo.InvariantCulture);

    public static (T Min, T Max)? ParsePair<T>(string? text)
        where T : IParsable<T>
    {
        if (text == null)
            return null;
        if (Split(text, ',') is [var min, var max])
            return (Parse<T>(min), Parse<T>(max));
        RulesLog.Error($"tokens.Length != 2, {text}");
        return null;
    }
}
