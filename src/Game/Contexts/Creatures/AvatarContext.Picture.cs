namespace Velquin.Game;

// The avatar's picture, as friends and leaderboards show it.
public sealed partial class AvatarContext
{
    /// <summary>The texture lasts only for the frame in which it is delivered.</summary>
    public IPromise<Texture> TakeCaptureImage()
    {
        var figure = Avatar.Create(null, this);
        figure.Spine.Loop = false;
        figure.PlayOnStart = false;
        figure.SetIdleAnimation("pose");
        return CaptureManager.CaptureImage(figure.Spine).Finally(figure.Owner.Destroy);
    }

    public void UploadImage() =>
        TakeCaptureImage()
            .Then(
                texture =>
                    GSManagement.Instance.Files.UploadTexture(
                        texture,
                        "image",
                        new Dictionary<string, object> { ["DataType"] = "AvatarPicture" }
                    ),
                error => Lw.Warning("The avatar's picture was not taken. {0}", error.Message)
            );
}
