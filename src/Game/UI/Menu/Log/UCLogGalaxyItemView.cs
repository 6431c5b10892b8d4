namespace Velquin.Game;

public sealed class UCLogGalaxyItemView : EzView
{
    public Label galaxyName = null!;
    public Sprite galaxyIcon = null!;
    public Label galaxyCount = null!;
    public readonly PlanetResourceView planet_1 = new();
    public readonly PlanetResourceView planet_2 = new();
    public readonly PlanetResourceView planet_3 = new();
    public readonly PlanetResourceView planet_4 = new();
    public readonly PlanetResourceView planet_5 = new();
    public readonly PlanetResourceView planet_6 = new();
    public readonly PlanetResourceView planet_7 = new();
    public readonly PlanetResourceView planet_8 = new();

    public PlanetResourceView[] Planets =>
        [planet_1, planet_2, planet_3, planet_4, planet_5, planet_6, planet_7, planet_8];

    public void OnClickPlanetInfo(Label label) =>
        SendEvent(EventID.SHOW_PLANET_INFO, new EventArg { ["PlanetName"] = label.Text });

    public sealed class PlanetResourceView
    {
        public Sprite planetIcon = null!;

        /// <summary>On the discovered side, and on the undiscovered side.</summary>
        public readonly Label[] planetName = new Label[2];

        /// <summary>On when the planet is discovered.</summary>
        public ToggleSelector toggle = null!;
        public int planetTid;
    }
}
