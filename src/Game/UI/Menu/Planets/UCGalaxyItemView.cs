namespace Velquin.Game;

public sealed class UCGalaxyItemView : EzView
{
    public Label galaxyName = null!;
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

    public sealed class PlanetResourceView
    {
        public Label planetName = null!;
        public Sprite planetImage = null!;
        public SceneObject? opened;
        public SceneObject? closed;

        public void SetOpenState(bool isOpened)
        {
            if (opened is null || closed is null)
            {
                Log.Warning("프리팹 연결이 안되어 있음.");
                return;
            }
            opened.SetActive(isOpened);
            closed.SetActive(!isOpened);
        }
    }
}
