namespace Vantor;

/// <summary>The child object through which a figure takes taps.</summary>
static class BoundBox
{
    /// <summary>The slot in which every figure keeps its bounding box.</summary>
    public const string kSlotName = "box";

    /// <returns>Null, with a warning, when the figure lacks the slot.</returns>
    public static BoundingBoxFollower? Create(SkeletonAnimation spine, string slotName, LogWriter log)
    {
        if (spine.HasData && spine.Skeleton.FindSlot(slotName) is not null)
            return new SceneObject(nameof(BoundBox))
                .SetParent(spine.Owner)
                .AddComponent(new BoundingBoxFollower(spine, slotName));
        log.Warning("The slot '{0}' for the bounding box cannot be found.", slotName);
        return null;
    }

    /// <summary>True only for the topmost thing under the finger.</summary>
    public static bool IsHit(Collider? box, Gesture tap) => box is not null && HitTest.At(tap.Position) == box;
}
