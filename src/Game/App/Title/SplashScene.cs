/*
 * Moves the company logo in from x = 700 to the centre and out to x = -700, then changes to the
 * title scene. OnCreate parks the logo before OnStart starts the routine, in which each yield
 * waits for its step to end.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>The first scene: the logos pass by, then the title comes.</summary>
public sealed class SplashScene : VScene
{
    const float kOffScreen = 700;
    const float kMoveSeconds = 0.5f;

    public Widget? publisherLogo;
    public SceneObject companyLogo = null!;
    public Box backdrop = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        companyLogo.Position = new Vector2(kOffScreen, 0);
    }

    protected override void OnStart() => StartRoutine(CoShowLogos());

    IEnumerator CoShowLogos()
    {
        if (publisherLogo is not null)
        {
            yield return Wait.Seconds(1);
            yield return new WaitForFadeOut(publisherLogo, kMoveSeconds, Ease.OutQuad);
        }
        // SplashSceneTemplate starts the backdrop at Theme.Night and sets no publisher logo, so
        // there it turns white at once.
        backdrop.Colour = Colour.White;
        yield return companyLogo.MoveTo(Vector2.Zero, kMoveSeconds).Eased(Ease.OutExpo);
        yield return companyLogo.MoveTo(new Vector2(-kOffScreen, 0), kMoveSeconds).Eased(Ease.InExpo).After(1);
        VSceneManager.Instance.ChangeScene(SceneName.kTitle);
    }
}
