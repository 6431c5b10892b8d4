/*
 * Takes a new slot and picture at run time and runs the inherited Attach, which first returns the
 * skeleton to its setup pose.
 */
namespace Vantor;

/// <summary>Shows its picture at the picture's own size.</summary>
public sealed class SpineAttachment : PictureAttachment
{
    public void UpdateAttachment(string slotName, Texture image)
    {
        (this.slotName, this.image) = (slotName, image);
        Attach();
    }

    protected override void Put(SkeletonAnimation figure, string slot, Texture picture, Colour? tint) =>
        SpineSprite.AttachTo(figure, slot, picture, tint);
}
