namespace Velquin.Game;

/// <summary>Every galaxy with the planets that can be explored in it. The menu has no tab for this page.</summary>
public sealed class PagePlanet : EzViewController<PagePlanetView>
{
    readonly List<UCGalaxyItem> m_children = [];

    protected override void OnStart()
    {
        foreach (var galaxy in DataService.All<GalaxyData>())
            m_children.Add(view.grid.AddRow<UCGalaxyItem>(view.galaxyItem, new DataSource { ["TID"] = galaxy.TID }));
        view.grid.Reposition();
    }
}
