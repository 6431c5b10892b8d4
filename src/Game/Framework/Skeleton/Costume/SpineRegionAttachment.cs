namespace Vantor;

/// <summary>Fills slots from an atlas chosen in the template, and again whenever the figure is rebuilt.</summary>
[Requires(typeof(SkeletonAnimation))]
public sealed class SpineRegionAttachment : Component
{
    public sealed record SlotRegionPair(string slot, string region);

    public Atlas? atlasAsset;

    /// <summary>Keeps the place and size of the picture that a slot shows.</summary>
    public bool inheritProperties = true;
    public List<SlotRegionPair> attachments = [];

    public void Apply(SkeletonAnimation skeletonRenderer)
    {
        if (!Enabled || atlasAsset is null || !skeletonRenderer.HasData)
            return;
        foreach (var pair in attachments)
        {
            if (skeletonRenderer.Skeleton.FindSlot(pair.slot) is not { } slot)
                continue;
            if (atlasAsset.FindRegion(pair.region) is not { } region)
                slot.Attachment = null;
            else if (inheritProperties && slot.Attachment is RegionAttachment)
                slot.Dress(region);
            else
                slot.Attachment = new RegionAttachment(region);
        }
    }

    protected override void OnCreate()
    {
        var spine = GetComponent<SkeletonAnimation>()!;
        spine.Rebuilt += Apply;
        Apply(spine);
    }

    protected override void OnDestroy() => GetComponent<SkeletonAnimation>()?.Rebuilt -= Apply;
}
