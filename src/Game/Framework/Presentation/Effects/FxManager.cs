/*
 * Keeps effect templates by name in one map, filled from the preloads on creation and by
 * AddToCache later. CreateFx builds from that map, or through AssetService for other names, and
 * returns only objects that carry an FxGroup. AttachTo calls CreateFx, then parents, shifts,
 * scales and sorts the result. No list of running effects is kept, since FxGroup requires the
 * DestroySelf that ends each one.
 */
namespace Vantor;

/// <summary>Makes a scene's visual effects by name. They end by themselves.</summary>
public sealed class FxManager : VHierarchySingleton<FxManager>
{
    public List<Template> preloads = [];

    readonly Dictionary<string, Template> m_mapAsset = [];
    readonly HashSet<string> m_warningAssets = [];

    /// <summary>At the scene's root; null when there is no such effect.</summary>
    public FxGroup? CreateFx(string assetName)
    {
        // Add returns true only for a name's first miss, so an unregistered effect is reported
        // once but still loaded on every call.
        if (!m_mapAsset.TryGetValue(assetName, out var template) && m_warningAssets.Add(assetName))
            Lw.Warning("The asset is not registered with the FxManager. ({0})", assetName);
        if ((template?.Instantiate() ?? AssetService.Instantiate(assetName)) is not { } effect)
        {
            Lw.Missing("The effect could not be made. {0}", assetName);
            return null;
        }
        if (effect.GetComponent<FxGroup>() is { } group)
            return group;
        Lw.Missing("The effect has no FxGroup. {0}", assetName);
        // Without an FxGroup nothing guarantees a DestroySelf, so the object could stay in the
        // scene if it were left.
        effect.DestroyImmediate();
        return null;
    }

    /// <param name="position">Added to the effect's own, in world space or in its parent's.</param>
    /// <param name="sortingLayerName">Replaces the target's.</param>
    public void AttachTo(
        Component target,
        string assetName,
        Vector2? position = null,
        Vector2? scale = null,
        bool world = false,
        string? sortingLayerName = null
    )
    {
        if (CreateFx(assetName) is not { } group)
        {
            Lw.Warning("Failed CreateFx - {0}", assetName);
            return;
        }
        // Comes before the shift and the layer override, because it changes the parent and would
        // overwrite the sorting layer.
        group.AttachTo(target);
        if (position is { } shift && world)
            group.Owner.WorldPosition += shift;
        else
            group.Owner.Position += position ?? Vector2.Zero;
        group.Owner.Scale = scale ?? group.Owner.Scale;
        group.sortingLayerName = sortingLayerName ?? group.sortingLayerName;
    }

    /// <summary>The first registration of a name stands.</summary>
    public void AddToCache(Template asset) => m_mapAsset.TryAdd(asset.Name, asset);

    public void RemoveFromCache(Template asset) => RemoveFromCache(asset.Name);

    public void RemoveFromCache(string assetName) => m_mapAsset.Remove(assetName);

    public void VerifyAssets() => preloads.ForEach(VerifyAsset);

    public void VerifyAsset(Template asset)
    {
        if (asset.Build().GetComponent<FxGroup>() is null)
            Lw.Debug("{0} has no FxGroup, and so no DestroySelf.", asset.Name);
    }

    public void CleanUpPreloadAssets() => preloads = preloads.Tidied();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Add throws on a repeated name, unlike AddToCache, so preloads must hold each name once,
        // as CleanUpPreloadAssets leaves them.
        preloads.ForEach(asset => m_mapAsset.Add(asset.Name, asset));
    }
}
