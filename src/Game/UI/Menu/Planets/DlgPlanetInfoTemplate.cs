/*
 * Builds the widget tree of the planet dialog and binds its parts into DlgPlanetInfoView, which
 * DlgPlanetInfo then fills. Names, picture and ore details start without content here because they
 * depend on the planet shown. A field that is not bound here stays null and fails when the dialog
 * sets it.
 */
namespace Velquin.Game;

static class DlgPlanetInfoTemplate
{
    [Template(nameof(DlgPlanetInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgPlanetInfo, DlgPlanetInfoView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon().Bind(out view.planetName),
                    dialog.Close,
                    Sky(view),
                    Kit.Body().Bind(out view.planetDesc),
                    Column(view.Ores.Select(OreRow)).Gap(8)
                )
        );

    /// <summary>
    /// The planet's icon gets no sprite name, since the dialog assigns a loaded texture to it
    /// instead.
    /// </summary>
    static Piece Sky(DlgPlanetInfoView view) =>
        Kit.Plate(Theme.Deep, Theme.kCardRadius)
            .Height(300)
            .Add(
                Kit.Icon("bg_glow", 300).Tint(Theme.Lilac.WithAlpha(0.8f)),
                Star(-205, 95, 30),
                Star(-160, -10, 18),
                Star(190, 70, 22),
                Star(215, -75, 32),
                Kit.Icon(null, 240).Spinning(60).Pin(Anchor.Center, y: 8).Bind(out view.planetTexture),
                Kit.AmountPill("icon_galaxy").Pin(Anchor.Bottom, y: 8).Bind(out view.galaxyName)
            );

    static Piece Star(float x, float y, float size) => Kit.Icon("fx_spark", size).Pulsing(0.25f).At(x, y);

    /// <summary>
    /// The out arguments write into the row object that the view owns. Ores builds a new array at
    /// each call, but around the same four objects, so the dialog later finds these widgets there.
    /// </summary>
    static Piece OreRow(DlgPlanetInfoView.PlanetOreView ore) =>
        Kit.Well(
                Row(
                    Kit.Icon(null, 52).Bind(out ore.oreIcon),
                    Kit.Line().Left().Grow().Bind(out ore.oreName),
                    Kit.Amount("icon_gold").Bind(out ore.orePrice)
                )
            )
            .Pad(16, 8)
            .Bind(out ore.oreObject);
}
