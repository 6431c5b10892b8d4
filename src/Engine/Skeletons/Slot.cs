namespace Velquin.Engine;

/// <summary>A place in a skeleton's draw order that shows one attachment on one bone. Belongs to one instance.</summary>
public sealed class Slot
{
    readonly SkeletonFile.Slot m_setup;
    readonly Skeleton m_skeleton;

    /// <summary>The name to look up again in a new skin; null when the attachment was put here by hand.</summary>
    string? m_attachmentName;
    Attachment? m_attachment;

    internal Slot(Skeleton skeleton, SkeletonFile.Slot setup)
    {
        m_skeleton = skeleton;
        m_setup = setup;
    }

    public string Name => m_setup.Name;
    public Bone Bone => m_skeleton.Bones[m_setup.Bone];
    public bool IsAdditive => m_setup.Additive;

    /// <summary>Marked in the rig as a slot that the tables may dress.</summary>
    public bool IsCostume => m_setup.Costume;

    /// <summary>Red, green and blue from 0 to 1, multiplying the picture.</summary>
    public Vector3 Tint { get; set; }
    public float Alpha { get; set; }

    /// <summary>What is assigned here stays through skin changes and every animation that does not key it.</summary>
    public Attachment? Attachment
    {
        get => m_attachment;
        set => (m_attachment, m_attachmentName) = (value, null);
    }

    /// <summary>Shows the attachment that the skeleton's skin has under this name, or nothing.</summary>
    public void Show(string? attachmentName) =>
        (m_attachment, m_attachmentName) = (m_skeleton.FindAttachment(attachmentName), attachmentName);

    /// <summary>Shows another picture in the place and at the size of the current one, on this instance only.</summary>
    /// <exception cref="InvalidOperationException">The slot shows no picture to take the place from.</exception>
    public void Dress(AtlasRegion picture, Colour? tint = null) =>
        Attachment = m_attachment is RegionAttachment current
            ? current with
            {
                Region = picture,
                Tint = tint ?? Colour.White,
            }
            : throw new InvalidOperationException($"Slot shows no picture to replace. ({Name})");

    internal void ResetColour() => (Tint, Alpha) = (new Vector3(m_setup.Color), m_setup.Alpha);

    internal void ResetAttachment() => Show(m_setup.Attachment);

    internal void OnSkinChanged()
    {
        if (m_attachmentName is not null)
            Show(m_attachmentName);
    }
}
