/*
 * Builds the planet page and the rows of its list. The page itself holds just an empty grid, and
 * PagePlanet adds a galaxy row to it from the template that is stored in the view.
 */
namespace Velquin.Game;

static class PagePlanetTemplate
{
    [Template(nameof(PagePlanet))]
    public static SceneObject Build() =>
        Kit.Item<PagePlanet, PagePlanetView>(
            (_, view) =>
            {
                view.galaxyItem = new Template(nameof(UCGalaxyItem), GalaxyRow);
                return Kit.Page(Kit.List(out view.grid).Grow());
            }
        );

    static SceneObject GalaxyRow() =>
        Kit.Item<UCGalaxyItem, UCGalaxyItemView>(
            (_, view) =>
                Kit.DarkCard(Kit.Heading().Bind(out view.galaxyName), Cells(4, view.Planets.Select(PlanetCell)).Gap(8))
        );

    /// <summary>
    /// Both faces are built on top of each other, and SetOpenState later shows one and hides the
    /// other.
    /// </summary>
    static Piece PlanetCell(UCGalaxyItemView.PlanetResourceView cell) =>
        Layers(
            PlanetTiles.Known(out cell.planetImage, out cell.planetName).Bind(out cell.opened),
            PlanetTiles.Unknown(Kit.Icon("icon_lock")).Bind(out cell.closed)
        );
}
