using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Velquin.Engine;

/// <summary>The game's texts by key, in every language at once, so switching costs nothing.</summary>
public static partial class Localization
{
    public const string kEnglish = "Us";
    public const string kKorean = "Kr";
    public const string kJapanese = "Jp";

    const string kResource = "Localization";

    static Dictionary<string, Dictionary<string, string>>? s_table;

    static Localization() => Statics.OnReset(() => (Language, s_table) = (kEnglish, null));

    public static string Language { get; set; } = kEnglish;

    static Dictionary<string, Dictionary<string, string>> Table =>
        s_table ??= JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(
            Resources.Load<TextAsset>(kResource)?.Text ?? "{}"
        ) ?? [];

    public static bool Exists(string key) => Table.ContainsKey(key);

    /// <summary>The text in the current language. A key that has none comes back unchanged, with a warning.</summary>
    public static string Get(string key)
    {
        if (
            Table.TryGetValue(key, out var texts)
            && (texts.TryGetValue(Language, out var text) || texts.TryGetValue(kEnglish, out text))
        )
            return text;

        // Callers may pass a finished text in place of a key; only what looks like a key counts as missing content.
        string warning = $"Localization key not found: '{key}'";
        if (KeyShape().IsMatch(key))
            EngineLog.Missing(warning);
        else
            EngineLog.Warning(warning);
        return key;
    }

    /// <summary>The text with its placeholders filled in.</summary>
    public static string Format(string key, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    [GeneratedRegex("^[A-Za-z0-9]+([_-][A-Za-z0-9]+)+$")]
    private static partial Regex KeyShape();
}
