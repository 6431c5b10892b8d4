namespace Velquin.Game;

public sealed class DlgSelectBuildingsView : EzAnimateView
{
    public Grid gridBuildings = null!;

    /// <summary>Hidden: there are no decorations to build.</summary>
    public Grid gridDecorations = null!;
    public Template buildingItem = null!;
    public SceneObject list = null!;

    /// <summary>Stands in for an empty list.</summary>
    public SceneObject allBuilt = null!;
}
