/*
 * Keeps one counted cache entry for each file name, and a second map that leads from a loaded
 * asset back to that name, so that callers can return the asset itself. The two maps must change
 * together: Unload finds the name in one and relies on the other having it.
 */
namespace Vantor;

/// <summary>The loaded resources, by file name and by object.</summary>
public sealed class AssetCacheMap
{
    readonly Dictionary<string, AssetCache> m_cache = [];
    readonly Dictionary<Asset, string> m_relativeKey = [];

    public int Count => m_cache.Count;

    public bool Contains(Asset asset) => m_relativeKey.ContainsKey(asset);

    public bool Contains(string key) => m_cache.ContainsKey(key);

    public T? Load<T>(string fname)
        where T : Asset
    {
        if (AssetService.FindPath(fname) is not { } path)
            return null;
        var cache = m_cache.GetValueOrDefault(fname) ?? new AssetCache(path);
        if (cache.Load(typeof(T)) is not { } asset)
            return null;
        // The entry is stored only after a successful load, so a failure leaves neither map
        // changed.
        m_cache[fname] = cache;
        m_relativeKey[asset] = fname;
        return asset as T;
    }

    /// <returns>Whether the resource was released.</returns>
    public bool Unload(Asset asset)
    {
        if (!m_relativeKey.TryGetValue(asset, out var fname))
        {
            Log.Warning("[ResourceCacheMap] Key not found, {0}", asset.Name);
            return false;
        }
        // After three loads of a name, the first two calls stop here and the third releases the
        // resource and drops both entries.
        if (!m_cache[fname].Unload())
            return false;
        m_cache.Remove(fname);
        m_relativeKey.Remove(asset);
        return true;
    }

    public void Clear()
    {
        // Resources are released whatever their counts, so assets still held by callers go too.
        foreach (var cache in m_cache.Values)
            cache.ForceUnload();
        m_cache.Clear();
        m_relativeKey.Clear();
        Application.CollectGarbage();
    }
}
