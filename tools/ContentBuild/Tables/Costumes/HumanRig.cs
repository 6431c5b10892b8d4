namespace Velquin.ContentBuild;

/// <summary>What the tables know of the figure that the avatar and the miners share.</summary>
static class HumanRig
{
    public const string kName = "Human";

    /// <summary>Dresses each slot of a part kind in the picture named by the slot, "_" and the look.</summary>
    public static SpineParts Dress(AvatarPartsKind kind, string look) =>
        new() { PartSlots = [.. Slots(kind).Select(slot => new SpinePartSlot($"{slot}={slot}_{look}"))] };

    static string[] Slots(AvatarPartsKind kind) =>
        kind switch
        {
            AvatarPartsKind.Hair => ["hair"],
            AvatarPartsKind.Cloth => ["body", "arm_front", "arm_back", "leg_front", "leg_back"],
            AvatarPartsKind.Weapon => ["weapon"],
            AvatarPartsKind.Face => ["face", "mask"],
            _ => ["back"],
        };
}
