/*
 * Fills a grid with the costume parts of one kind, shows how many of them the player owns, and
 * sorts or filters the tiles on request. SetDataSource picks the rows and starts CoLoadTiles,
 * which adds tiles over several frames and ends with Filter. Clicks arrive as events: the sort
 * tabs set the grid's comparer, and the owned-only box changes which tiles are active. Putting on
 * a part closes the closet too.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>The closet: every costume part of one kind, owned or not.</summary>
public sealed class DlgBoutiqueParts : EzDialog<DlgBoutiquePartsView>
{
    const int kTilesPerFrame = 4;

    AvatarPartsKind m_kind;

    /// <summary>
    /// Searched afresh on each use, so it holds the tiles loaded so far. Inactive ones must be
    /// included, or Filter could not bring back a tile that it has hidden.
    /// </summary>
    UCBoutiquePartsItem[] Tiles => view.grid.Owner.GetComponentsInChildren<UCBoutiquePartsItem>(includeInactive: true);

    public static IPromise<DlgBoutiqueParts> Show(AvatarPartsKind kind) =>
        EzUI.Show<DlgBoutiqueParts>(new DataSource { ["AvatarPartsKind"] = kind });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_kind = dataSource.Get<AvatarPartsKind>("AvatarPartsKind");
        var rows = DataService
            .All<AvatarCostumeData>()
            .Where(row => row.Part == (int)m_kind && row is { Rarity: > 0, Visible: [1, ..] })
            .ToArray();
        StartRoutine(CoLoadTiles(rows));

        var owned = rows.Count(row => App.Player.Avatar.IsOwning(row.TID));
        view.partsName.Text = Avatar.GetPartsKindName(m_kind);
        view.partsOwnedCount.Text = $"{owned}";
        view.partsTotalCount.Text = $"{rows.Length}";
        // The cast keeps the fraction: 3 of 12 gives 0.25, where whole numbers would give 0. An
        // empty kind gives 0 without dividing.
        view.partsProgress.Value = rows.Length == 0 ? 0 : (float)owned / rows.Length;
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_BOUTIQUE_TOGGLE_SORT_NAME, view, () => Sort(ClosetOrder.ByName));
        registrar.AddEventListener(EventID.UI_BOUTIQUE_TOGGLE_SORT_RARITY, view, () => Sort(ClosetOrder.ByRarity));
        registrar.AddEventListener(EventID.UI_BOUTIQUE_TOGGLE_SORT_LEVEL, view, () => Sort(ClosetOrder.ByLevel));
        registrar.AddEventListener(EventID.UI_BOUTIQUE_TOGGLE_SORT_RECENT, view, () => Sort(ClosetOrder.ByRecency));
        registrar.AddEventListener(EventID.UI_BOUTIQUE_TOGGLE_SORT_OWEND_ONLY, view, Filter);
        registrar.AddEventListener(EventID.UI_BOUTIQUE_PARTS_EQUIPE, () => Close());
        registrar.AddEventListener(EventID.UI_BOUTIQUE_UPDATE_PARENT, (_, args) =>
            Tiles.FirstOrDefault(tile => tile.TID == args.Get<int>("TID"))?.view.equipped.SetActive(false)
        );
    }

    // The rows come in the order of rarity already, so that no tile jumps while the rest arrive.
    IEnumerator CoLoadTiles(AvatarCostumeData[] rows)
    {
        var avatar = App.Player.Avatar;
        // Tuples compare from left to right, so an owned part of rarity 2 comes before one of
        // rarity 5 that is not owned; the level decides next, then the name.
        var ordered = rows.OrderByDescending(row =>
                (avatar.IsOwning(row.TID), row.Rarity, avatar.FindParts(row.TID)?.Level ?? 0)
            )
            .ThenBy(row => TypeID.GetItemName(row.TID), StringComparer.CurrentCulture);
        foreach (var (index, row) in ordered.Index())
        {
            view.grid.AddRow<UCBoutiquePartsItem>(
                view.partsItem,
                new DataSource { ["AvatarCostumeData"] = row, ["IsContainOverlay"] = false }
            );
            // Pauses after the first tile and then after every fourth: ten rows pause at 1, 5 and
            // 9, and Filter lays out the tenth.
            if (index % kTilesPerFrame != 0)
                continue;

            view.grid.Reposition();
            yield return null;
        }
        // Applies the owned-only box to tiles that arrived after it was last clicked.
        Filter();
    }

    void Sort(Comparison<UCBoutiquePartsItem> order)
    {
        view.grid.Comparer = (x, y) =>
            order(x.GetComponent<UCBoutiquePartsItem>()!, y.GetComponent<UCBoutiquePartsItem>()!);
        view.Reposition();
    }

    void Filter()
    {
        foreach (var tile in Tiles)
            tile.Owner.SetActive(tile.IsOwningParts || !view.ownedOnly.Value);
        view.Reposition();
    }
}
