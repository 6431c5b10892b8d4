namespace Vantor;

/// <summary>One resource and the count of those who hold it.</summary>
public sealed class AssetCache(string resourcePath)
{
    Asset? m_asset;

    public int ReferenceCount { get; private set; }
    public string Name => Path.GetFileName(ResourcePath);
    public string ResourcePath => resourcePath;

    /// <summary>Counts one more reference, unless the resource cannot be loaded.</summary>
    public Asset? Load(Type type)
    {
        m_asset ??= Resources.Load(ResourcePath, type);
        if (m_asset == null)
            Log.Missing("Can't load a {0} from '{1}'", type.Name, ResourcePath);
        else
            ReferenceCount++;
        return m_asset;
    }

    /// <returns>Whether that was the last reference, so that the resource was released.</returns>
    public bool Unload()
    {
        if (--ReferenceCount > 0 || m_asset == null)
            return false;
        ForceUnload();
        return true;
    }

    public void ForceUnload()
    {
        if (m_asset == null)
            return;
        Resources.Unload(m_asset);
        (m_asset, ReferenceCount) = (null, 0);
    }
}
