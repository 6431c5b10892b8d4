/*
 * Applies a list of costume entries to the skeleton of the figure on the same object. Both public
 * routes end in ApplyEach, which hands each entry to a step that finds the slot and the picture,
 * from the atlas or from a .png resource, and dresses the slot. The steps report a missing slot or
 * picture by throwing, and ApplyEach turns that into a log line.
 */
using Newtonsoft.Json;

namespace Vantor;

/// <summary>Dresses the figure on its object in costume parts. An entry that fails is logged and the rest still apply.</summary>
[Requires(typeof(SkeletonAnimation))]
public sealed class SpinePartsAttachment : VBehaviour
{
    Skeleton Skeleton => GetComponent<SkeletonAnimation>()!.Skeleton;

    /// <summary>Takes the pictures from the figure's own atlas, untinted.</summary>
    public void UpdateRegionParts(SpineParts parts) => ApplyEach(parts, ApplyRegion);

    /// <summary>Takes the pictures from the resources, tinted where an entry has a colour.</summary>
    public void UpdateMeshParts(SpineParts parts) => ApplyEach(parts, ApplySprite);

    public void SetRegionParts(SpineParts? parts)
    {
        // Null leaves the present costume as it is.
        if (parts is not null)
            UpdateRegionParts(parts);
    }

    public void SetMeshParts(SpineParts? parts)
    {
        if (parts is not null)
            UpdateMeshParts(parts);
    }

    void ApplyEach(SpineParts parts, Action<SpinePartSlot> apply)
    {
        foreach (var entry in parts.PartSlots)
        {
            // Only InvalidOperationException is held to its own entry; any other exception leaves
            // the loop, with later entries not applied.
            try
            {
                apply(entry);
            }
            catch (InvalidOperationException error)
            {
                Lw.Missing("Error: {0}, {1}", Owner.Name, error.Message);
            }
        }
    }

    void ApplyRegion(SpinePartSlot entry)
    {
        if (entry.IsDefault)
        {
            Lw.Warning("Slot name is null:" + JsonConvert.SerializeObject(entry));
            return;
        }
        GetSlot(entry.SlotName)
            .Dress(
                Skeleton.Data.Atlas.FindRegion(entry.ImageName)
                    ?? throw new InvalidOperationException($"Atlas region attachment not found. ({entry.ImageName})")
            );
    }

    void ApplySprite(SpinePartSlot entry)
    {
        var file = entry.ImageName + ".png";
        if (!AssetService.Exists(file) || AssetService.LoadAsset<Texture>(file) is not { } sprite)
            throw new InvalidOperationException($"Sprite not found. ({entry.ImageName})");
        // Alpha is passed separately as a fraction, so 128 becomes about 0.5; with no colour the
        // tint stays null.
        Colour? tint = entry.CustomColor is { } colour ? Colour.Rgb((uint)colour.ToArgb(), colour.A / 255f) : null;
        GetSlot(entry.SlotName).Dress(AtlasRegion.Of(sprite), tint);
    }

    Slot GetSlot(string name) =>
        Skeleton.FindSlot(name) ?? throw new InvalidOperationException($"Slot not found. ({name})");
}
