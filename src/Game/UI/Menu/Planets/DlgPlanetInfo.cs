/*
 * Shows one planet with its picture, names, description and ores. Show packs the galaxy and the
 * planet into a DataSource, and SetDataSource reads them back under the same keys, so a key must
 * be changed in both places. The widgets it fills are those that DlgPlanetInfoTemplate bound into
 * the view.
 */
namespace Velquin.Game;

/// <summary>A discovered planet, and the ores that it yields.</summary>
public sealed class DlgPlanetInfo : EzDialog<DlgPlanetInfoView>
{
    public static IPromise<DlgPlanetInfo> Show(GalaxyData galaxyData, PlanetData planet) =>
        EzUI.Show<DlgPlanetInfo>(new DataSource { ["GalaxyData"] = galaxyData, ["PlanetData"] = planet });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var planet = dataSource.Get<PlanetData>("PlanetData");
        view.planetTexture.Texture = AssetService.LoadAsset<Texture>($"{planet.PlanetImage}.png");
        view.planetName.Text = TypeID.GetItemName(planet.TID);
        view.galaxyName.Text = TypeID.GetItemName(dataSource.Get<GalaxyData>("GalaxyData").TID);
        view.planetDesc.Text = TypeID.GetItemDesc(planet.TID);

        var ores = new PlanetContext(planet.TID).AppearOres();
        // Goes over the rows rather than the ores, so unused rows are hidden. With two ores, rows
        // 0 and 1 are filled and rows 2 and 3 switched off.
        foreach (var (i, row) in view.Ores.Index())
        {
            row.oreObject.SetActive(i < ores.Length);
            if (i < ores.Length)
                Fill(row, ores[i]);
        }
    }

    static void Fill(DlgPlanetInfoView.PlanetOreView row, int oreTid)
    {
        row.oreIcon.SpriteName = TypeID.GetIconName(oreTid);
        row.oreName.Text = TypeID.GetItemName(oreTid);
        row.orePrice.Text = DataService.Get<OreData>(oreTid).Price.ToShortString(smartTrim: true);
    }
}
