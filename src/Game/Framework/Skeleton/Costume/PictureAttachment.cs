namespace Vantor;

/// <summary>Puts one picture, chosen in the template, into one slot of a figure that otherwise has its setup pose.</summary>
[Requires(typeof(SkeletonAnimation))]
public abstract class PictureAttachment : VBehaviour
{
    public bool attachOnStart;
    public Texture? image;
    public string? slotName;

    /// <summary>By default the figure on this object.</summary>
    public SkeletonAnimation? spine;
    public bool useTintColor;
    public Colour tintColor = Colour.White;

    public void Attach()
    {
        spine ??= GetComponent<SkeletonAnimation>();
        if (spine is not { HasData: true } || image is null || string.IsNullOrEmpty(slotName))
            return;
        spine.Skeleton.SetToSetupPose();
        Put(spine, slotName, image, useTintColor ? tintColor : null);
    }

    protected abstract void Put(SkeletonAnimation figure, string slot, Texture picture, Colour? tint);

    protected override void OnStart()
    {
        if (attachOnStart)
            Attach();
    }
}
