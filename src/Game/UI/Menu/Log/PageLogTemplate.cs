/*
 * Builds the scene tree of the log page and of its three kinds of row. Build ties PageLog to a
 * PageLogView and hands the new widgets to the view's fields through out parameters and Bind, so
 * the controller finds them set when it runs. The row methods are wrapped in templates, which
 * PageLog instantiates for each bonus, record or galaxy.
 */
namespace Velquin.Game;

static class PageLogTemplate
{
    [Template(nameof(PageLog))]
    public static SceneObject Build() =>
        Kit.Item<PageLog, PageLogView>(
            (_, view) =>
            {
                view.abilityItem = new Template(nameof(UCLogAbilityItem), AbilityRow);
                view.playItem = new Template(nameof(UCLogPlayItem), RecordRow);
                view.galaxyItem = new Template(nameof(UCLogGalaxyItem), GalaxyRow);
                // The sections are made before the tabs because each tab needs the object that it
                // shows.
                var explorer = Explorer(view);
                // Records and galaxies start hidden, which leaves the explorer as the section
                // first on screen.
                var records = Kit.List(out view.gridPlayItem).Gap(8).Hidden();
                var galaxies = Kit.List(out view.gridGalaxyItem).Hidden();
                return Kit.Page(
                    Kit.Tabs(
                        Section("Explorer", "LOG_TAB_EXPLORER", explorer),
                        Section("Records", "LOG_TAB_RECORDS", records),
                        Section("Galaxies", "LOG_TAB_GALAXIES", galaxies).Bind(out view.togglePlanet)
                    ),
                    Layers(explorer, records, galaxies).Grow()
                );
            }
        );

    static Piece<Toggle> Section(string name, string key, SceneObject section) => Kit.Tab(name, key).Showing(section);

    /// <summary>
    /// PageLog passes the empty node bound to avatarPos to Avatar.Create, and later writes the four
    /// stat labels and the bonus grid.
    /// </summary>
    static Piece Explorer(PageLogView view) =>
        Column(
            Kit.ListRow(
                    Kit.Stand(
                        280,
                        320,
                        Theme.PaleCyan,
                        Node("Avatar").At(10, 0).Scaled(1.45f).Bind(out view.avatarPos)
                    ),
                    Column(
                            Stat(StatKind.CombatStat, out view.statPower),
                            Stat(StatKind.LaborStat, out view.statLabor),
                            Stat(StatKind.TechStat, out view.statTech),
                            Stat(StatKind.VitalStat, out view.statVital)
                        )
                        .Gap(8)
                        .Grow()
                )
                .Pad(16),
            Row(Kit.Icon("icon_shirt", 44), Kit.Heading("LOG_COSTUME_BONUSES")).Justify(Align.Start).Pad(8, 4, 8, 0),
            Kit.List(out view.gridAbilityItem, "LOG_NO_COSTUME_BONUS").Gap(8).Grow()
        );

    /// <summary>
    /// Only the value label is handed out, since icon and caption follow from the kind and stay
    /// fixed.
    /// </summary>
    static Piece Stat(StatKind kind, out Label value) =>
        Kit.Well(
                Row(
                        Kit.Icon(StatIcon.Of(kind)),
                        Kit.Line(StatName.KeyOf(kind)).Left().Grow(),
                        Kit.Heading().Bind(out value)
                    )
                    .Gap(10)
            )
            .Height(74);

    static SceneObject AbilityRow() =>
        Kit.Item<UCLogAbilityItem, UCLogAbilityItemView>(
            (_, view) => NamedValue(out view.abilIcon, out view.abilName, out view.abilValue, Theme.GoodText)
        );

    static SceneObject RecordRow() =>
        Kit.Item<UCLogPlayItem, UCLogPlayItemView>(
            (_, view) => NamedValue(out view.playIcon, out view.playTitle, out view.playValue, Tone.Premium.Shade)
        );

    /// <summary>
    /// Shared by bonus and record rows, which differ here only in the colour of the value; icon,
    /// name and value start empty and are set by the row's controller.
    /// </summary>
    static Piece NamedValue(out Sprite icon, out Label name, out Label value, Colour valueColour) =>
        Kit.ListRow(
                Kit.Icon(null).Bind(out icon),
                Kit.Line().FontSize(22).Left().Grow().Bind(out name),
                Kit.Line().Right().Tint(valueColour).Bind(out value)
            )
            .Pad(16, 12, 22, 12);

    /// <summary>
    /// The cells follow the order of view.Planets and are named from 1, so the first is Planet1.
    /// UCLogGalaxyItem later pairs them with the planet ids by the same order.
    /// </summary>
    static SceneObject GalaxyRow() =>
        Kit.Item<UCLogGalaxyItem, UCLogGalaxyItemView>(
            (_, view) =>
                Kit.DarkCard(
                    Row(
                        Kit.Icon(null, 72).Bind(out view.galaxyIcon),
                        Kit.Heading().Left().Grow().Bind(out view.galaxyName),
                        Kit.Pill(null, Tone.Premium).Bind(out view.galaxyCount)
                    ),
                    Cells(4, view.Planets.Select((cell, i) => PlanetCell(view, cell, $"Planet{i + 1}"))).Gap(8)
                )
        );

    static Piece PlanetCell(UCLogGalaxyItemView view, UCLogGalaxyItemView.PlanetResourceView cell, string name)
    {
        // The handler reads the label when it is tapped, so it sends the name that UCLogGalaxyItem
        // has written by then.
        var discovered = PlanetTiles
            .Known(out cell.planetIcon, out cell.planetName[0])
            .Tappable(name, () => view.OnClickPlanetInfo(cell.planetName[0]));
        var unknown = PlanetTiles.Unknown(Kit.Title().Tint(Theme.Grey).Bind(out cell.planetName[1])).Hidden();
        // Both sides lie in one place and the selector shows one of them: discovered when on,
        // unknown when off. Only the discovered side is tappable, so an unknown planet opens
        // nothing.
        return Layers(discovered, unknown)
            .With(new ToggleSelector { actives = [discovered], inactives = [unknown] }, out cell.toggle);
    }
}
