using System.Text.Json.Nodes;

namespace Velquin.Dev;

/// <summary>
/// The bench plays the game in its own process, whose collector its own runtime config sets: a setting of the
/// program's that it lacked would have its young collections come at other times, and take other lengths.
/// </summary>
static class SameCollector
{
    const string kProgram = "Velquin.runtimeconfig.json";

    public static void Check()
    {
        var bench = $"{typeof(SameCollector).Assembly.GetName().Name}.runtimeconfig.json";
        var (ours, theirs) = (Settings(bench), Settings(kProgram));
        var differing = ours
            .Keys.Union(theirs.Keys)
            .Where(key => ours.GetValueOrDefault(key) != theirs.GetValueOrDefault(key))
            .ToList();
        if (differing.Count > 0)
            throw new InvalidOperationException(
                $"The bench's process would collect otherwise than the program: {string.Join(", ", differing)}"
                    + $" differ between {bench} and {kProgram}."
            );
    }

    /// <summary>The collector's settings in a runtime config beside the bench, as written.</summary>
    static Dictionary<string, string> Settings(string file)
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, file)));
        return config?["runtimeOptions"]?["configProperties"]?.AsObject() is { } properties
            ? properties
                .Where(property => property.Key.StartsWith("System.GC.", StringComparison.OrdinalIgnoreCase))
                .ToDictionary(property => property.Key, property => property.Value?.ToJsonString() ?? "")
            : [];
    }
}
