/*
 * Builds the escape cut-scene: a sky with the home star and the Spine figure that CoPlay starts,
 * plus the fades for entering and leaving.
 */
namespace Velquin.Game;

static class OverlayEscapeTemplate
{
    [Template(nameof(OverlayEscape))]
    public static SceneObject Build() =>
        Kit.Layer<OverlayEscape, OverlayEscapeView>(SortingLayers.kOverlay, (_, view) =>
        {
            view.animator.Add(Motion.FadeIn("OverlayEnter", view.Owner)).Add(Motion.FadeOut("OverlayExit", view.Owner));
            // Assigned before the tree is built, because Figure takes it from the view.
            view.spine = new SkeletonAnimation("Escape");
            return TravelScenery
                .Sky()
                .Add(
                    Kit.Icon($"{TypeID.HomePlanet}-Icon", 64).At(-220, 430).Bind(out view.myPlanet),
                    TravelScenery.Figure(view.spine).At(0, 0)
                );
        });
}
