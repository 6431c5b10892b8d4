namespace Velquin.Game;

/// <summary>The banner that names a planet on the first arrival.</summary>
public sealed class PlanetEnterView : EzPanelView
{
    public Label[] planetName = [];

    public void SetName(string name) => planetName.Each(label => label.Text = name);
}
