/*
 * Builds the splash tree and hands SplashScene its backdrop and company logo before attaching it.
 * publisherLogo stays null, so CoShowLogos skips that logo's wait and fade.
 */
namespace Velquin.Game;

static class SplashSceneTemplate
{
    [Template(SceneName.kSplash)]
    static SceneObject Build()
    {
        var scene = new SplashScene();
        return Kit.FullScreen(
                Kit.Backdrop(Theme.Night).Bind(out scene.backdrop),
                Column(Kit.Icon("splash_emblem", 340).Bobbing(), Kit.Heading().Literal("QUORVANE").FontSize(56))
                    .Gap(0)
                    .Pad(0, 0, 0, 80)
                    .OnLight()
                    .At(0, 0)
                    .Bind(out scene.companyLogo)
            )
            .With(scene);
    }
}
