/*
 * Holds the scene objects that PlanetTemplate binds and PlanetController drives, and turns a tap
 * on the ship into an event for others to handle.
 */
namespace Velquin.Game;

public sealed class PlanetView : EzAnimateView
{
    public sealed record KeyTransformGroup(string key, TransformGroup group);

    public Sprite planetImage = null!;
    public SceneObject decoLocation = null!;
    public SceneObject spaceshipIndicator = null!;
    public SceneObject spaceshipReady = null!;
    public SceneObject spaceshipLocation = null!;
    public List<KeyTransformGroup> spotPointGroups = [];

    public void OnClickPlanetSpaceship() => SendEvent(EventID.UI_PLANET_SPACESHIP_CLICK);
}
