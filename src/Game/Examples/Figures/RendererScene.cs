/*
 * Captures random creatures and shows the latest portrait, uploads an avatar, and queues the
 * render folder for upload at the start. Bench makes the example only after the login has
 * succeeded, so OnStart runs with a player in place.
 */
namespace Velquin.Game;

/// <summary>Renders portraits and uploads them.</summary>
public sealed class RendererScene : VScene
{
    public Sprite image = null!;

    /// <summary>
    /// The old texture is disposed of just before it is replaced, when the new portrait has
    /// arrived, so the previous picture stays visible during the capture and textures do not pile
    /// up.
    /// </summary>
    public void CaptureRandomAlien() =>
        ExampleGIF
            .CaptureAnyAlien()
            .OnSuccess(this, portrait =>
            {
                image.Texture?.Dispose();
                image.Texture = portrait.ToSprite();
            });

    public void CaptureAvatar() => new AvatarContext().UploadImage();

    public void OpenSaveFolder() => Application.OpenDataFolder();

    protected override void OnStart() =>
        RendershotUploader.Instance.EnqueueDirectory(
            "ANONYMOUS",
            CaptureManager.GetDirectoryName(CaptureDirectory.LocalRender),
            CaptureManager.GetDirectoryName(CaptureDirectory.RemoteRender)
        );

    /// <summary>
    /// Releases the last portrait's texture, which no later capture will replace. There is none if
    /// nothing was captured.
    /// </summary>
    protected override void OnDestroy()
    {
        image.Texture?.Dispose();
        base.OnDestroy();
    }

    [Template(nameof(RendererScene))]
    static SceneObject Build() =>
        Bench.LoggedIn<RendererScene>(
            (example, bench) =>
                bench
                    .Show(Kit.Slot(null, 320).Bind(out example.image).Pin(Anchor.Center))
                    .Button("Capture a creature", example.CaptureRandomAlien)
                    .Button("Upload an avatar", example.CaptureAvatar)
                    .Button("Open the folder", example.OpenSaveFolder)
        );
}
