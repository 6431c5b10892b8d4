/*
 * Keeps string settings in a dictionary that mirrors one JSON file. The first access loads the
 * file through Values; SetString changes the dictionary, then rewrites the whole file from it. A
 * reset drops the dictionary, so the next access reads the file again.
 */
using System.Text.Json;

namespace Velquin.Engine;

/// <summary>A few plain settings in the data folder. Every change is saved at once.</summary>
public static class Preferences
{
    static Dictionary<string, string>? s_values;

    static Preferences() => Statics.OnReset(() => s_values = null);

    static string FilePath => Path.Combine(Application.DataFolder, "preferences.json");

    static Dictionary<string, string> Values => s_values ??= Read();

    public static string? GetString(string key) => Values.GetValueOrDefault(key);

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(Values));
    }

    static Dictionary<string, string> Read()
    {
        try
        {
            // A file holding the JSON literal null counts as empty, like a missing one.
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? []
                : [];
        }
        catch (JsonException error)
        {
            // Only malformed JSON ends here; an I/O failure reaches the caller.
            EngineLog.Warning($"The preferences cannot be read and start afresh: {error.Message}");
            return [];
        }
    }
}
