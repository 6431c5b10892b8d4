using Newtonsoft.Json;

namespace Vantor;

/// <summary>
/// Finds a resource's path from its file name alone. The content build writes the catalogue of files; templates are
/// code, and count as files named after them.
/// </summary>
public static class PathService
{
    public const string TargetName = "PathMetaData";
    public const string kTemplateExtension = ".prefab";

    static OrderedDictionary<string, string> mResourcePathMetadata = [];

    static PathService() => Statics.OnReset(() => mResourcePathMetadata = []);

    public static void Load()
    {
        mResourcePathMetadata = [];
        if (Resources.Load<TextAsset>(TargetName) is not { } asset)
            return;
        mResourcePathMetadata = JsonConvert.DeserializeObject<OrderedDictionary<string, string>>(asset.Text) ?? [];
        Log.Info("Path metadata loaded.");
        Resources.Unload(asset);
    }

    /// <summary>The path without extension, or null.</summary>
    public static string? Find(string? nameWithExtension)
    {
        if (string.IsNullOrEmpty(nameWithExtension))
            return null;
        if (!nameWithExtension.EndsWith(kTemplateExtension))
            return mResourcePathMetadata.GetValueOrDefault(nameWithExtension);
        var name = nameWithExtension[..^kTemplateExtension.Length];
        return Template.Find(name) == null ? null : Template.kFolder + name;
    }

    /// <summary>The names, without extension, of the files of one kind whose path begins with the given text.</summary>
    public static string[] Lookup(string extension, string resourceSubDir) =>
        [
            .. mResourcePathMetadata
                .Keys.Concat(Template.Names.Select(name => name + kTemplateExtension))
                .Where(file => Path.GetExtension(file) == extension && Find(file)!.StartsWith(resourceSubDir))
                .Select(file => Path.GetFileNameWithoutExtension(file)),
        ];

    /// <summary>The game ships with catalogue diagnostics off; the content build reports its own faults.</summary>
    public static void LogError(string format, params object?[] args) { }

    public static string ToUnixPath(string path) => path.Replace('\\', '/');

    /// <summary>A full path as seen from the resource folder.</summary>
    public static string ToAssetPathWithExtension(string fullpath) =>
        fullpath.Length <= Resources.Folder.Length
            ? fullpath
            : ToUnixPath(fullpath)[Resources.Folder.Length..].TrimStart('/');

    public static string ToAssetPath(string fullpath) => Path.ChangeExtension(ToAssetPathWithExtension(fullpath), null);
}
