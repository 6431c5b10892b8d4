namespace Velquin.Game;

public sealed class DlgSelectBuildingsView : EzAnimateView
{
    public Grid gridBuildings = null!;
    public Template buildingItem = null!;
}
