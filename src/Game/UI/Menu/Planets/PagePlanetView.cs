/*
 * Holds the grid and the row template that PagePlanet combines.
 */
namespace Velquin.Game;

public sealed class PagePlanetView : EzPanelView
{
    public Grid grid = null!;
    public Template galaxyItem = null!;
}
