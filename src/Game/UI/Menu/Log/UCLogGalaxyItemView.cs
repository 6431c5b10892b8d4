namespace Velquin.Game;

public sealed class UCLogGalaxyItemView : GalaxyCardView<UCLogGalaxyItemView.PlanetResourceView>
{
    public Sprite galaxyIcon = null!;
    public Label galaxyCount = null!;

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
