/*
 * Lays out the production dialog and binds its parts to DlgProduceItemView. The window shows the
 * product, its duration and progress, and a row of buttons whose clicks go to the view.
 */
namespace Velquin.Game;

static class DlgProduceItemTemplate
{
    [Template(nameof(DlgProduceItem))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgProduceItem, DlgProduceItemView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon().Bind(out view.buildingName),
                    dialog.Close,
                    Kit.Spotlight(Kit.Icon(null, 136)).Bind(out view.itemIcon),
                    Row(Kit.Heading().Bind(out view.itemName), Kit.Pill(null, Tone.Collect).Bind(out view.itemCount))
                        .Justify(Align.Center),
                    Progress(view),
                    Row(
                            Kit.Button("Products", "UI_PRODUCE_PRODUCTS", Tone.Info, view.OnClickProduceItemInfo),
                            Collecting(view)
                        )
                        .Justify(Align.Center)
                )
        );

    /// <summary>
    /// The tracker sits on the bar's text, so the bar shows progress and time in one place.
    /// DlgProduceItem sets the bar's value itself, using the tracker's remaining seconds.
    /// </summary>
    static Piece Progress(DlgProduceItemView view) =>
        Kit.Well(
            Kit.Fact("UI_PRODUCE_DURATION").Bind(out view.itemTime),
            Kit.Bar(Tone.Go, 40)
                .Bind(out view.produceProgress)
                .Add(
                    Kit.BarText()
                        .With(new UITimeTracker { completeTimeText = "UI_PRODUCE_READY" }, out view.produceTime)
                )
        );

    static Piece Collecting(DlgProduceItemView view)
    {
        // Only a sign that production is running: it has no click action and is disabled.
        var producing = Kit.Button("Producing", "UI_PRODUCE_RUNNING", Tone.Collect, null)
            .Set(button => button.IsEnabled = false);
        var collect = Kit.Button("Collect", "UI_PRODUCE_COLLECT", Tone.Collect, view.OnClickProduceItemCollect);
        // Both buttons share one place in the row, and the selector shows one of them: producing
        // while the toggle is on, collect while it is off.
        return Row(producing, collect)
            .With(new ToggleSelector { actives = [producing], inactives = [collect] }, out view.buttonToggle);
    }
}
