/*
 * Builds the title's object tree and fills the fields that GameTitleScene works with. The out
 * arguments set artwork, prompt and versionText while the tree is being put together, so all three
 * are there before the last call attaches the scene.
 */
namespace Velquin.Game;

static class GameTitleSceneTemplate
{
    /// <summary>
    /// SplashScene changes to this same name when its logos are done.
    /// </summary>
    [Template(SceneName.kTitle)]
    static SceneObject Build()
    {
        var scene = new GameTitleScene();
        return Kit.FullScreen(
                Node("Artwork").With(new SkeletonAnimation("Title"), out scene.artwork).Hidden(),
                Node("Twinkles").At(0, 290).With(Twinkles()),
                Prompt().Dock(Anchor.Bottom, y: 84).Bind(out scene.prompt),
                Kit.Note().Lines(1).Right().Width(160).Dock(Anchor.BottomRight, -20, 14).Bind(out scene.versionText)
            )
            .With(AudioManager.WithMusic(GameTitleScene.kMusic))
            .With(new GSManagement())
            .With(scene);
    }

    /// <summary>The scene hears taps anywhere. The collider only gives scripts something to aim at.</summary>
    static Piece Prompt() =>
        Layers(Kit.Caption("UI_TAP_TO_START", 42).Pulsing(0.05f))
            .Size(Theme.kContentWidth, 80)
            .With(new Collider())
            .Named("Start");

    /// <summary>
    /// Sets only the look and spread of the sparks. Build places them, at (0, 290).
    /// </summary>
    static ParticleEmitter Twinkles() =>
        new("fx_spark")
        {
            Rate = 7,
            Area = new Vector2(600, 520),
            Life = (0.9f, 1.8f),
            Size = (12, 32),
            Spin = (-40, 40),
            FadeIn = 0.45f,
            FadeOut = 0.55f,
            Palette = [Colour.White, Theme.PaleGold, Theme.PaleCyan],
            Glows = true,
        };
}
