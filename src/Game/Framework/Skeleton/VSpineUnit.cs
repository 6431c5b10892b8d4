namespace Vantor;

/// <summary>A figure that wears costume parts.</summary>
[Requires(typeof(SpinePartsAttachment))]
public class VSpineUnit : VSpineObject
{
    /// <summary>Long enough to hide the jump from a walk into an action, too short to soften the action.</summary>
    const float kMixSeconds = 0.12f;

    SpinePartsAttachment PartsAttachment => GetComponent<SpinePartsAttachment>()!;

    public void SetRegionAttachment(SpineParts? parts) => PartsAttachment.SetRegionParts(parts);

    public void SetMeshAttachment(SpineParts? parts) => PartsAttachment.SetMeshParts(parts);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Spine.HasData)
            SetDefaultMixDuration(kMixSeconds);
    }
}
