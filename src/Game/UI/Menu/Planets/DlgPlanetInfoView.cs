/*
 * Holds the widgets of the planet dialog, which the template binds and the dialog fills.
 */
namespace Velquin.Game;

public sealed class DlgPlanetInfoView : EzAnimateView
{
    public Sprite planetTexture = null!;
    public Label planetName = null!;
    public Label galaxyName = null!;
    public Label planetDesc = null!;
    public readonly PlanetOreView ore_1 = new();
    public readonly PlanetOreView ore_2 = new();
    public readonly PlanetOreView ore_3 = new();
    public readonly PlanetOreView ore_4 = new();

    /// <summary>
    /// The order here is the order on screen and the order in which ores are assigned. A further
    /// row must be added here to be built and filled.
    /// </summary>
    public PlanetOreView[] Ores => [ore_1, ore_2, ore_3, ore_4];

    public sealed class PlanetOreView
    {
        public SceneObject oreObject = null!;
        public Sprite oreIcon = null!;
        public Label oreName = null!;
        public Label orePrice = null!;
    }
}
