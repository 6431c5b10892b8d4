namespace Vantor;

/// <summary>Builds a figure from its three resources when it is needed.</summary>
public static class SpineLoader
{
    /// <summary>Figures are drawn in design units, so they need no scaling.</summary>
    public static readonly Vector2 kBaseScale = Vector2.One;

    static LogWriter Lw => Log.GetLogger(nameof(SpineLoader));

    /// <returns>The component added to the new figure; null, with a warning, when a resource is missing.</returns>
    public static T? Load<T>(SceneObject? parent, string assetName, string? skinName = null)
        where T : Component, new()
    {
        if (Build(assetName, skinName, Lw, "{0}.json is not found.") is not { } spine)
            return null;
        spine.Owner.Scale = kBaseScale;
        return spine.Owner.SetParent(parent).AddComponent<T>();
    }

    /// <summary>A detached figure in its setup pose.</summary>
    internal static SkeletonAnimation? Build(string assetName, string? skinName, LogWriter log, string noRigWarning)
    {
        if (
            Find<TextAsset>(".json", noRigWarning) is not { } rig
            || Find<TextAsset>(".atlas.txt", "{0}.atlas.txt is not found.") is not { } atlas
            || Find<Texture>(".png", "{0}.png is not found.") is not { } page
        )
            return null;
        var spine = new SkeletonAnimation { Data = SkeletonData.From(rig, atlas, page), SkinName = skinName };
        return new SceneObject($"SkeletonAnimation({assetName})").AddComponent(spine);

        TAsset? Find<TAsset>(string extension, string warning)
            where TAsset : Asset
        {
            if (AssetService.Exists(assetName + extension))
                return AssetService.LoadAsset<TAsset>(assetName + extension);
            log.Missing(warning, assetName);
            return null;
        }
    }
}
