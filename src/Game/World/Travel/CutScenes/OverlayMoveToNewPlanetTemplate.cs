/*
 * Builds the flight cut-scene as a hidden panel with its own canvas, ready for the main scene to
 * activate.
 */
namespace Velquin.Game;

static class OverlayMoveToNewPlanetTemplate
{
    /// <summary>Inactive, as it is between flights.</summary>
    [Template(nameof(OverlayMoveToNewPlanet))]
    public static SceneObject Build()
    {
        // Created first, because the sky needs its spine and the canvas fills in its overlay.
        var flight = new OverlayMoveToNewPlanet { spine = new SkeletonAnimation("Flight") };
        var canvas = TravelScenery
            .Sky()
            .Add(TravelScenery.Figure(flight.spine).At(0, 0).Hidden())
            .With(new CanvasOverlay(), out flight.overlay);
        return Node("OverlayMoveToNewPlanet", canvas)
            .With(new Panel { SortingLayer = SortingLayers.kOverlay })
            .With(flight)
            .Hidden();
    }
}
