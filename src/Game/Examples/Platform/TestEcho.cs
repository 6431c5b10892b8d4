/*
 * Puts random text into a label and plays a hidden animation once per click, with both parts bound
 * by the template.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Writes into a label, and plays the boutique's opening clip.</summary>
public sealed class TestEcho : VBehaviour
{
    public Label label = null!;
    public SkeletonAnimation videoPlayer = null!;

    /// <summary>
    /// A random file name serves as text that differs from press to press, so each echo can be
    /// seen.
    /// </summary>
    public void Echo() => label.Text = Path.GetRandomFileName();

    public void PlayVideo()
    {
        // The clip's own active state tells whether it is playing: CoPlay shows it at the start
        // and hides it at the end, so a click in between starts no second run.
        if (!videoPlayer.IsActiveAndEnabled)
            StartRoutine(CoPlay(videoPlayer));
    }

    static IEnumerator CoPlay(SkeletonAnimation clip)
    {
        clip.Owner.SetActive(true);
        yield return new WaitForSpineAnimation(clip, "play");
        clip.Owner.SetActive(false);
    }

    [Template(nameof(TestEcho))]
    static SceneObject Build() =>
        Bench.Offline<TestEcho>(
            (example, bench) =>
                bench
                    .Show(Kit.Heading().Bind(out example.label).Pin(Anchor.Center))
                    .Show(Node("Clip").With(new SkeletonAnimation("BoutiqueCurtain"), out example.videoPlayer).Hidden())
                    .Button("Echo", example.Echo)
                    .Button("Play the clip", example.PlayVideo)
        );
}
