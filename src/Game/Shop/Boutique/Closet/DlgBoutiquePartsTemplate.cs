/*
 * Builds the closet window: the name ribbon, the collection bar beside the owned-only box, the
 * sort tabs and a grid of three columns. Build binds these pieces into DlgBoutiquePartsView, which
 * DlgBoutiqueParts then fills; Collected and Order are its helpers for the bar and the tabs.
 */
namespace Velquin.Game;

static class DlgBoutiquePartsTemplate
{
    [Template(nameof(DlgBoutiqueParts))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBoutiqueParts, DlgBoutiquePartsView>(
            (dialog, view) =>
            {
                // The dialog hands this template to the grid for its tiles, so it must be set
                // before rows load.
                view.partsItem = Template.Get(nameof(UCBoutiquePartsItem));
                return Kit.Window(
                        Kit.Ribbon().Bind(out view.partsName),
                        dialog.Close,
                        Row(
                                Collected(view).Grow(),
                                Kit.Check("OwnedOnly", "UI_CLOSET_OWNED_ONLY", view.OnToggleOwnedOnly)
                                    .Bind(out view.ownedOnly)
                            )
                            .Gap(20),
                        Kit.Tabs(
                            Order(view, "Rarity", EventID.UI_BOUTIQUE_TOGGLE_SORT_RARITY).Bind(out view.sortRarity),
                            Order(view, "Level", EventID.UI_BOUTIQUE_TOGGLE_SORT_LEVEL).Bind(out view.sortLevel),
                            Order(view, "Recent", EventID.UI_BOUTIQUE_TOGGLE_SORT_RECENT).Bind(out view.sortRecent),
                            Order(view, "Name", EventID.UI_BOUTIQUE_TOGGLE_SORT_NAME).Bind(out view.sortName)
                        ),
                        Kit.List(out view.grid, "UI_CLOSET_EMPTY", columns: 3).Gap(10).Height(690).Bind(out view.scroll)
                    )
                    .Gap(12);
            }
        );

    static Piece Collected(DlgBoutiquePartsView view) =>
        Kit.Bar(Tone.Collect, 40)
            .Bind(out view.partsProgress)
            .Add(
                Row(
                        Kit.BarText().Bind(out view.partsOwnedCount),
                        Kit.BarText().Literal("/"),
                        Kit.BarText().Bind(out view.partsTotalCount)
                    )
                    .Gap(4)
            );

    /// <summary>
    /// One name yields both the tab's own name and its text key: "Rarity" gives ByRarity and
    /// UI_CLOSET_SORT_RARITY. The invariant upper case keeps the key the same in a culture such as
    /// Turkish, where a small i becomes a dotted capital.
    /// </summary>
    static Piece<Toggle> Order(DlgBoutiquePartsView view, string name, string eventID) =>
        Kit.Tab($"By{name}", $"UI_CLOSET_SORT_{name.ToUpperInvariant()}", tab => view.OnToggleSort(tab, eventID));
}
