using SkiaSharp;

namespace Velquin.Engine;

/// <summary>One instance of a <see cref="SkeletonData"/>: its own pose, skin and costume. Starts in the setup pose.</summary>
public sealed class Skeleton
{
    readonly Bone[] m_bones;
    readonly Slot[] m_slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        m_bones = new Bone[data.Bones.Length];
        foreach (var (index, bone) in data.Bones.Index())
            m_bones[index] = new Bone(bone.Name, m_bones.ElementAtOrDefault(bone.Parent), Stance.From(bone.Place));
        m_slots = [.. data.Slots.Select(slot => new Slot(this, slot))];
        SetToSetupPose();
    }

    public SkeletonData Data { get; }

    /// <summary>The root first, and every bone after its parent.</summary>
    public ReadOnlySpan<Bone> Bones => m_bones;

    /// <summary>In draw order, back to front.</summary>
    public ReadOnlySpan<Slot> Slots => m_slots;

    public string Skin { get; private set; } = SkeletonFile.kDefaultSkin;

    /// <summary>Mirrors the figure about its origin, at once.</summary>
    public bool FlipX
    {
        get;
        set
        {
            field = value;
            UpdateBones();
        }
    }

    public Bone? FindBone(string? name) => Array.Find(m_bones, bone => bone.Name == name);

    public Slot? FindSlot(string? name) => Array.Find(m_slots, slot => slot.Name == name);

    /// <summary>The attachment of that name in the current skin, else in the default skin.</summary>
    public Attachment? FindAttachment(string? name) => name is null ? null : Data.FindAttachment(Skin, name);

    /// <summary>Changes the skin at once. Slots that were dressed by hand keep what they show.</summary>
    /// <exception cref="ArgumentException">There is no such skin.</exception>
    public void SetSkin(string name)
    {
        Skin = Data.SkinNames.Contains(name)
            ? name
            : throw new ArgumentException($"Skin not found. ({Data.Name}, {name})");
        foreach (var slot in m_slots)
            slot.OnSkinChanged();
    }

    /// <summary>Resets bones and slots, which also takes any costume off.</summary>
    public void SetToSetupPose()
    {
        ResetBonesAndColours();
        foreach (var slot in m_slots)
            slot.ResetAttachment();
        UpdateBones();
    }

    /// <summary>Takes the pose of one moment of an animation. Raises no events and leaves costumes on.</summary>
    public void Pose(SkeletonClip clip, float time)
    {
        ResetBonesAndColours();
        clip.Apply(this, time);
        UpdateBones();
    }

    /// <summary>Works out every <see cref="Bone.Matrix"/> from the local stances.</summary>
    public void UpdateBones()
    {
        var flip = Matrix3x2.CreateScale(FlipX ? -1 : 1, 1);
        foreach (var bone in m_bones)
            bone.Matrix = bone.Local.ToMatrix() * (bone.Parent?.Matrix ?? flip);
    }

    /// <summary>The smallest rectangle around the pictures that show, y up; empty when none does.</summary>
    public SKRect Bounds()
    {
        var bounds = SKRect.Empty;
        foreach (var slot in m_slots)
        {
            if (slot is not { Alpha: > 0, Attachment: RegionAttachment picture })
                continue;
            var own = SkeletonPainter.PixelsToSkeleton(picture, slot.Bone).MapRect(picture.Region.Kept);
            bounds =
                bounds.IsEmpty ? own
                : own.IsEmpty ? bounds
                : SKRect.Union(bounds, own);
        }
        return bounds;
    }

    void ResetBonesAndColours()
    {
        foreach (var bone in m_bones)
            bone.Local = bone.Setup;
        foreach (var slot in m_slots)
            slot.ResetColour();
    }
}
