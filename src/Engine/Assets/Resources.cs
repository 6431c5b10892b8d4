namespace Velquin.Engine;

/// <summary>The files of the resource folder, and the templates, by path.</summary>
public static class Resources
{
    static readonly Dictionary<string, Asset> s_loaded = [];
    static Dictionary<string, string>? s_pictureFiles;

    /// <summary>Loaded assets never change, so they stay loaded for as long as the folder stays the same.</summary>
    public static string Folder
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            s_loaded.Clear();
            s_pictureFiles = null;
        }
    } = "";

    /// <summary>Null when there is none. The path has no extension: the type chooses it.</summary>
    public static T? Load<T>(string path)
        where T : Asset => Load(path, typeof(T)) as T;

    /// <inheritdoc cref="Load{T}"/>
    public static Asset? Load(string path, Type type)
    {
        if (type == typeof(Template))
            return path.StartsWith(Template.kFolder) ? Template.Find(path[Template.kFolder.Length..]) : null;
        string[] extensions =
            type == typeof(Texture) ? [".png"]
            : type == typeof(AudioClip) ? [".wav", ".ogg"]
            : [".json", ".txt", ".bytes", ".html"];
        return
            extensions.Select(extension => Path.Combine(Folder, path + extension)).FirstOrDefault(File.Exists)
                is { } file
            ? LoadFile(file)
            : null;
    }

    /// <summary>The picture of that name, whatever folder it lies in; null when there is none.</summary>
    public static Texture? FindPicture(string name)
    {
        s_pictureFiles ??= Directory.Exists(Folder)
            ? Directory
                .EnumerateFiles(Folder, "*.png", SearchOption.AllDirectories)
                .ToDictionary(file => Path.GetFileNameWithoutExtension(file))
            : [];
        return s_pictureFiles.TryGetValue(name, out var file) ? LoadFile(file) as Texture : null;
    }

    /// <summary>Forgets an asset. Its memory goes when nothing else holds it.</summary>
    public static void Unload(Asset asset)
    {
        foreach (var (file, _) in s_loaded.Where(entry => entry.Value == asset).ToArray())
            s_loaded.Remove(file);
    }

    static Asset? LoadFile(string file)
    {
        file = Path.GetFullPath(file);
        if (s_loaded.TryGetValue(file, out var asset))
            return asset;
        var name = Path.GetFileNameWithoutExtension(file);
        asset = Path.GetExtension(file) switch
        {
            ".png" => Texture.Open(name, file),
            ".wav" => AudioClip.FromWave(name, file),
            ".ogg" => AudioClip.FromVorbis(name, file),
            _ => new TextAsset(name, File.ReadAllText(file)),
        };
        return asset is null ? null : s_loaded[file] = asset;
    }
}
