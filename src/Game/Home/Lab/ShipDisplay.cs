/*
 * Gives the lab's dialogs their common ship display. Details builds the body and binds the fields
 * of the view, among them the place for the figure. CreateFigure later puts the ship's prefab at
 * that place, so Details must have run before it. The other methods make the texts.
 */
namespace Velquin.Game;

/// <summary>How the lab's dialogs show a ship.</summary>
static class ShipDisplay
{
    const int kAssembled = 4;

    public static Spaceship CreateFigure(SceneObject place, SpaceshipContext ship, EzPanelView view)
    {
        var figure = AssetService.Instantiate(ship.Row.Prefab, place)!.GetComponent<Spaceship>()!;
        figure.UpdateStatusForUI(ship.Row.Skin, kAssembled);
        // Done last, when the figure is already in the view's tree.
        view.UpdateSortOrder(preview: false);
        return figure;
    }

    /// <summary>
    /// Takes the first set whose group holds the ship; without one, a fixed text stands in and
    /// nothing is thrown.
    /// </summary>
    public static string SetNameOf(SpaceshipContext ship) =>
        DataService.FindFirst<SpaceshipSetData>(set => set.SpaceshipGroup.Contains(ship.TID)) is { } set
            ? TypeID.GetItemName(set.TID)
            : "404 ERROR";

    /// <summary>
    /// Only the first ability is shown; a ship without any gives an empty text.
    /// </summary>
    public static string BonusOf(SpaceshipContext ship) => ship.GetAbilities().FirstOrDefault()?.ToString() ?? "";

    /// <summary>The body of a dialog with a <see cref="ShipDetailsView"/>.</summary>
    public static Piece Details(ShipDetailsView view) =>
        Column(
            Kit.Plate(Theme.Deep, Theme.kCardRadius)
                .Height(360)
                .Add(
                    Kit.Spotlight(Theme.Cyan, 356).At(0, 0),
                    Node("Ship").Scaled(1.4f).At(0, -150).Bind(out view.spineLocation),
                    Kit.Pill(null, Tone.Premium).Dock(Anchor.TopLeft, 14, -14).Bind(out view.setName)
                ),
            Kit.Heading().FontSize(34).Bind(out view.shipName),
            Row(
                Kit.Pill(null, Tone.Collect).Bind(out view.shipLv),
                Kit.Bar(Tone.Info).Add(Kit.BarText().Bind(out view.shipExp)).Grow().Bind(out view.expSlider)
            ),
            Kit.Well(Kit.Line().Tint(Theme.GoodText).Bind(out view.shipEffect))
        );
}
