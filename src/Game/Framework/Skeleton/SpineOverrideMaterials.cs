namespace Vantor;

/// <summary>While enabled, draws a figure from other textures than its atlas page. A material is a page's texture.</summary>
[Requires(typeof(SkeletonAnimation))]
public sealed class SpineOverrideMaterials : Component
{
    /// <summary>Two lists of one length. A null override draws nothing.</summary>
    public sealed record AtlasMaterialOverride(List<Texture> OriginalMaterials, List<Texture?> OverrideMaterials);

    public List<AtlasMaterialOverride> AtlasOverrides { get; set; } = [];

    SkeletonAnimation Spine => GetComponent<SkeletonAnimation>()!;

    /// <summary>Starts again with an override for the figure's atlas pages, still to be filled in.</summary>
    public void Reset() =>
        AtlasOverrides = Spine.HasData
            ? [new([.. Spine.Data.Atlas.Pages], [.. Spine.Data.Atlas.Pages.Select(_ => (Texture?)null)])]
            : [];

    protected override void OnEnable() => Spine.SwapPage = Swap;

    protected override void OnDisable() => GetComponent<SkeletonAnimation>()?.SwapPage = null;

    Texture? Swap(Texture page)
    {
        Texture? material = page;
        foreach (var (originals, overrides) in AtlasOverrides)
            for (var i = 0; i < originals.Count; i++)
                if (material == originals[i])
                    material = overrides[i];
        return material;
    }
}
