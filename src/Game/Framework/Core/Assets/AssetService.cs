namespace Vantor;

/// <summary>
/// Loads resources by file name, with its extension, and counts references to them. A scene change leaves the cache
/// alone. A failure is logged and gives null.
/// </summary>
public static class AssetService
{
    static AssetCacheMap mCacheMap = new();

    static AssetService() => Statics.OnReset(() => mCacheMap = new());

    public static bool Exists(string fname) => PathService.Find(fname) != null;

    /// <summary>Each call is one reference. The asset is shared: give it back, never dispose of it.</summary>
    public static T? LoadAsset<T>(string fname)
        where T : Asset => mCacheMap.Load<T>(fname);

    public static T? LoadUnmanagedAsset<T>(string fname)
        where T : Asset => FindPath(fname) is { } path ? Resources.Load<T>(path) : null;

    /// <summary>Makes an object from the template of that name, under the parent or at the scene's root.</summary>
    public static SceneObject? Instantiate(string name, SceneObject? parent = null) =>
        LoadAsset<Template>(name + PathService.kTemplateExtension)?.Instantiate(parent);

    public static string? ReadAllText(string fname)
    {
        var path = PathService.Find(fname);
        if (path == null || Resources.Load<TextAsset>(path) is not { } asset)
        {
            Log.Missing("'{0}' File not found. Run 'Tools > Pathmaker - Generate'", path ?? fname);
            return null;
        }
        Resources.Unload(asset);
        return asset.Text;
    }

    public static void UnloadAsset(object? asset)
    {
        switch (asset)
        {
            case SceneObject or Template:
                Log.Warning("GameObject can't unload, {0}", asset);
                break;
            case Asset cached when mCacheMap.Contains(cached):
                mCacheMap.Unload(cached);
                break;
            case Asset other:
                Resources.Unload(other);
                break;
        }
    }

    public static void Clear() => mCacheMap.Clear();

    /// <summary>A picture from the file system, owned by the caller. Null when the file is missing or damaged.</summary>
    public static Texture? LoadTexture(string fullpath) =>
        File.Exists(fullpath)
            ? Texture.Decode(Path.GetFileNameWithoutExtension(fullpath), File.ReadAllBytes(fullpath))
            : null;

    /// <inheritdoc cref="LoadTexture"/>
    public static Texture? LoadSprite(string fullpath) => LoadTexture(fullpath);

    /// <summary>Writes a PNG into the data folder.</summary>
    public static void SaveTexture(Texture tex, string fileName) =>
        AtomicFile.WriteAllBytes(Path.Join(Application.DataFolder, fileName), tex.EncodePng());

    internal static string? FindPath(string fname)
    {
        var path = PathService.Find(fname);
        if (path == null)
            Log.Missing("File path not found, '{0}'", fname);
        return path;
    }
}
