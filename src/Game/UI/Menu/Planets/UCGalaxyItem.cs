/*
 * Fills one galaxy row from the galaxy's TID. The planets come from the static galaxy data, while
 * the player's own record decides which of them are open.
 */
namespace Velquin.Game;

/// <summary>One galaxy, with its explorable planets open and the others closed.</summary>
public sealed class UCGalaxyItem : EzViewController<UCGalaxyItemView>
{
    UCGalaxyItemView.PlanetResourceView[] m_planetViews = [];
    int m_galaxyTID;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        (m_galaxyTID, m_planetViews) = (dataSource.Get<int>("TID"), view.Planets);
        view.galaxyName.Text = TypeID.GetItemName(m_galaxyTID);

        var planets = DataService.Get<GalaxyData>(m_galaxyTID).SystemPlanet;
        // A galaxy that the player has no record of gives an empty list, so its cells all stay
        // closed.
        var explorable = App.Player.FindGalaxy(m_galaxyTID)?.ExplorablePlanetTIDs ?? [];
        foreach (var (i, cell) in m_planetViews.Index())
        {
            // The length is checked first, so cells beyond the galaxy's last planet count as
            // closed and never index the array.
            var isOpened = i < planets.Length && explorable.Contains(planets[i]);
            cell.SetOpenState(isOpened);
            if (!isOpened)
                continue;
            cell.planetName.Text = TypeID.GetItemName(planets[i]);
            cell.planetImage.SpriteName = DataService.Get<PlanetData>(planets[i]).PlanetImage;
        }
    }
}
