/*
 * Shows one galaxy as a card of planet cells, each discovered or unknown. PageLog calls UpdateUI,
 * which stores the context and cells that the click handler later needs. A tap on a planet comes
 * back as an event carrying its name, and opens the planet's dialog.
 */
namespace Velquin.Game;

/// <summary>One galaxy of the log, with the planets that the player has discovered in it.</summary>
public sealed class UCLogGalaxyItem : EzViewController<UCLogGalaxyItemView>
{
    GalaxyData m_galaxyData = null!;
    GalaxyContext m_context = null!;
    UCLogGalaxyItemView.PlanetResourceView[] m_planetObjects = [];

    /// <summary>
    /// Valid only after the first UpdateUI, since m_context is null before it.
    /// </summary>
    public int GalaxyTid => m_context.TID;

    public void UpdateUI(GalaxyContext context)
    {
        (m_context, m_galaxyData, m_planetObjects) = (context, context.Row, view.Planets);
        view.galaxyName.Text = context.GetName();
        view.galaxyIcon.SpriteName = context.GetIcon();
        foreach (var (cell, tid) in m_planetObjects.Zip(m_galaxyData.SystemPlanet))
            Fill(cell, tid);
        // Counts this galaxy's planets that are in the player's map: three of them give 3/8.
        view.galaxyCount.Text = $"{m_galaxyData.SystemPlanet.Count(App.Player.PlanetMap.ContainsKey)}/8";
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.SHOW_PLANET_INFO, (sender, args) =>
        {
            // Other rows listen for the same event, so a row answers only for its own view.
            if (sender == view)
                ShowPlanetInfo(args.Get<string>("PlanetName"));
        });

    static void Fill(UCLogGalaxyItemView.PlanetResourceView cell, int tid)
    {
        var isDiscovered = App.Player.PlanetMap.ContainsKey(tid);
        cell.planetTid = tid;
        cell.toggle.SetToggleValue(isDiscovered);
        if (isDiscovered)
        {
            cell.planetName[0].Text = TypeID.GetItemName(tid);
            cell.planetIcon.SpriteName = DataService.Get<PlanetData>(tid).PlanetImage;
        }
        else
            cell.planetName[1].Text = "?";
    }

    void ShowPlanetInfo(string name)
    {
        // The event carries no id, so the cell is found by the text that it shows; the first match
        // wins, and no match opens nothing.
        if (m_planetObjects.FirstOrDefault(cell => cell.planetName[0].Text == name) is { } chosen)
            DlgPlanetInfo.Show(m_galaxyData, DataService.Get<PlanetData>(chosen.planetTid));
    }
}
