/*
 * Parses an effect event and, when it runs, creates the effect and places it once at a slot's bone
 * or at a point attachment's offset from that bone. OnRun works out the place first, then creates,
 * attaches, moves and scales. It reads what parsing stored and needs a live FxManager; a missing
 * manager, slot or effect ends it with InvalidOperationException.
 */
namespace Vantor;

/// <summary>"vfx=EFFECT&lt;&lt;slot=SLOT,point=POINT,scale=N", on a figure. The effect stays where it was made.</summary>
public sealed class SkeletonAnimationEventVFX(SkeletonAnimation spine) : VAnimationEvent
{
    public string PrefabName { get; private set; } = "";
    public string? SlotName { get; private set; }
    public string? PointName { get; private set; }
    public float? Scale { get; private set; }

    protected override bool OnTryParse(string nameToken, string? paramText)
    {
        PrefabName = ParseValue(nameToken).Value;
        ParsePairs(
            paramText,
            ("slot", value => SlotName = value),
            ("point", value => PointName = value),
            ("scale", value => Scale = ParseReal(value))
        );
        return true;
    }

    protected override void OnRun()
    {
        if (!FxManager.IsInstantiate)
            throw new InvalidOperationException("FxManager not instantiated.");
        // Located before anything is created, so a bad slot name throws without leaving a stray
        // effect behind.
        var (position, rotation) = Locate();
        var effect = FxManager.Instance.CreateFx(PrefabName)
            ?? throw new InvalidOperationException($"No effect {PrefabName}.");
        effect.AttachTo(spine);
        (effect.Owner.WorldPosition, effect.Owner.Rotation) = (position, rotation);
        // One number scales both axes; without it the effect keeps the scale it already has.
        if (Scale is { } scale)
            effect.Owner.Scale = new Vector2(scale);
    }

    (Vector2 WorldPosition, float Rotation) Locate()
    {
        if (string.IsNullOrEmpty(SlotName))
            throw new InvalidOperationException("'slot' is not set - " + SlotName);
        var bone = spine.Skeleton.FindSlot(SlotName)?.Bone
            ?? throw new InvalidOperationException($"Slot not found. (Name: {spine.Owner.Name}, Slot:{SlotName})");
        // With no point given, the bone's own place and its local rotation are used.
        if (string.IsNullOrEmpty(PointName))
            return (spine.ToWorld(bone), bone.Local.Rotation);
        return spine.Skeleton.FindAttachment(PointName) is PointAttachment point
            ? (spine.ToWorld(bone, point.Position), point.Rotation)
            : (Vector2.Zero, 0);
    }
}
