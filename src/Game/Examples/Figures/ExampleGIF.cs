/*
 * Creates a figure without a parent, poses it, captures it to an image and logs the file's path.
 * Both buttons go through Capture, which owns the figure until the capture has ended.
 */
namespace Velquin.Game;

/// <summary>Renders portraits into the local render folder.</summary>
public sealed class ExampleGIF : VScene
{
    public void CaptureRandomAlien() => CaptureAnyAlien().Done(Report);

    public void CaptureAvatar()
    {
        var avatar = Avatar.Create(null);
        avatar.Spine.Loop = false;
        Capture(avatar, "player_avatar").Done(Report);
    }

    /// <summary>
    /// Shared with RendererScene, which shows the portrait instead of logging it. The creature's
    /// DisplayID becomes the file name.
    /// </summary>
    internal static IPromise<CaptureResult> CaptureAnyAlien()
    {
        var creature = AlienContext.CreateRandom(species: Rng.Range(1, 3), generation: 0);
        return Capture(Alien.Create(null, creature)!, creature.DisplayID);
    }

    /// <summary>
    /// The figure is destroyed in Finally, so it goes after a failed capture too; destroying it
    /// earlier would take it away while it is still being rendered.
    /// </summary>
    static IPromise<CaptureResult> Capture(VSpineUnit figure, string fileName)
    {
        figure.PlayOnStart = false;
        figure.SetIdleAnimation("pose");
        return CaptureManager.CaptureImage(figure.Spine, fileName).Finally(figure.Owner.Destroy);
    }

    void Report(CaptureResult portrait) => Lw.Info("Saved {0}", portrait.FilePath);

    [Template(nameof(ExampleGIF))]
    static SceneObject Build() =>
        Bench.Offline<ExampleGIF>(
            (example, bench) =>
                bench
                    .Button("Capture a creature", example.CaptureRandomAlien)
                    .Button("Capture an avatar", example.CaptureAvatar)
        );
}
