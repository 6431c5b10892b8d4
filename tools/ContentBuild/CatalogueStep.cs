using System.Text.Json;

namespace Velquin.ContentBuild;

/// <summary>Writes "PathMetaData", by which the game finds a resource from its file name alone.</summary>
public sealed class CatalogueStep : IContentStep
{
    public void Run(BuildContext build)
    {
        var paths = new OrderedDictionary<string, string>();
        foreach (var output in build.Outputs.Order(StringComparer.Ordinal))
        {
            var name = CatalogueName(output);
            if (!paths.TryAdd(name, Path.ChangeExtension(output, null)))
                build.Report(output, name, $"the file name is already used by {paths[name]}");
        }
        build.Write(
            "PathMetaData.json",
            JsonSerializer.Serialize(paths, new JsonSerializerOptions { WriteIndented = true })
        );
    }

    /// <summary>The game asks for every sound as a wave, whatever the file holds; the engine finds the file.</summary>
    public static string CatalogueName(string output) =>
        Path.GetExtension(output) == ".ogg"
            ? Path.ChangeExtension(Path.GetFileName(output), ".wav")
            : Path.GetFileName(output);
}
