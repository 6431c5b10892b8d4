namespace Vantor;

/// <summary>The two ways to put one loose picture into one slot.</summary>
public static class SpineSprite
{
    /// <summary>Shows the picture at its own size, placed like the picture that the slot shows, if it shows one.</summary>
    public static void AttachTo(SkeletonAnimation spine, string slotName, Texture sprite, Colour? color = null)
    {
        if (FindSlot(spine, slotName) is not { } slot)
            return;
        slot.Attachment = new RegionAttachment(AtlasRegion.Of(sprite))
        {
            Stance = (slot.Attachment as RegionAttachment)?.Stance ?? Stance.Identity,
            Tint = color ?? Colour.White,
        };
    }

    /// <inheritdoc cref="Slot.Dress"/>
    public static void AttachToLinkedMesh(
        Texture sprite,
        SkeletonAnimation spine,
        string slotName,
        Colour? color = null
    ) => FindSlot(spine, slotName)?.Dress(AtlasRegion.Of(sprite), color);

    static Slot? FindSlot(SkeletonAnimation spine, string slotName)
    {
        var slot = spine.Skeleton.FindSlot(slotName);
        if (slot is null)
            Log.Warning("[SpineAttachment] Failed - Slot not found. ({0})", slotName);
        return slot;
    }
}
