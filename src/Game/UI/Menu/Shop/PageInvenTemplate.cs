/*
 * Builds the ore store page, with a stock bar on top, a grid of five columns below it and two
 * buttons at the bottom. There is no controller to create the view, so Build makes it and attaches
 * it to the page itself.
 */
namespace Velquin.Game;

static class PageInvenTemplate
{
    [Template("PageInven")]
    public static SceneObject Build()
    {
        // Must exist before the tree is built, because the pieces bind into its fields and the
        // buttons take its methods as handlers.
        var view = new PageInvenView { sortOnStart = false };
        return Kit.Page(
                Stock(view),
                Kit.List(out view.grid, "INVEN_EMPTY", columns: 5).Grow(),
                Row(
                        Kit.Button("Upgrade", "INVEN_UPGRADE", Tone.Go, view.OnClickInvenUpgrade),
                        Kit.Button("Sell", "INVEN_SELL", Tone.Collect, view.OnClickInvenSell)
                    )
                    .Pad(0, 0, 0, Theme.kMargin)
            )
            .With(new Panel())
            .With(view);
    }

    /// <summary>
    /// The amount and the maximum are separate labels around a fixed slash, so either can be
    /// changed alone. Both read 0 until something sets them.
    /// </summary>
    static Piece Stock(PageInvenView view) =>
        Kit.ListRow(
            Kit.Slot("icon_bag").Bind(out view.invenIcon),
            Column(
                    Kit.Heading("INVEN_NAME").Left().Bind(out view.invenName),
                    Kit.Bar(Tone.Info)
                        .Bind(out view.amountSlider)
                        .Add(
                            Row(
                                    Kit.BarText().Literal("0").Bind(out view.currAmount),
                                    Kit.BarText().Literal("/"),
                                    Kit.BarText().Literal("0").Bind(out view.maxAmount)
                                )
                                .Gap(4)
                        )
                )
                .Grow()
        );
}
