namespace Vantor;

/// <summary>Stretches its picture over the one that the slot shows.</summary>
public sealed class SpineMeshAttachment : PictureAttachment
{
    protected override void Put(SkeletonAnimation figure, string slot, Texture picture, Colour? tint) =>
        SpineSprite.AttachToLinkedMesh(picture, figure, slot, tint);
}
