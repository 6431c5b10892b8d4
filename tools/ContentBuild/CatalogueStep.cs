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
            var name = Path.GetFileName(output);
            if (!paths.TryAdd(name, Path.ChangeExtension(output, null)))
                build.Report(output, name, $"the file name is already used by {paths[name]}");
        }
        build.Write(
            "PathMetaData.json",
            JsonSerializer.Serialize(paths, new JsonSerializerOptions { WriteIndented = true })
        );
    }
}
