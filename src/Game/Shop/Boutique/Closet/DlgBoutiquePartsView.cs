/*
 * Holds the closet's bound controls and turns changes of the tabs and the box into click events
 * for DlgBoutiqueParts.
 */
namespace Velquin.Game;

public sealed class DlgBoutiquePartsView : EzAnimateView
{
    public Label partsName = null!;
    public Label partsTotalCount = null!;
    public Label partsOwnedCount = null!;
    public ProgressBar partsProgress = null!;
    public Toggle sortName = null!;
    public Toggle sortRarity = null!;
    public Toggle sortLevel = null!;
    public Toggle sortRecent = null!;
    public Toggle ownedOnly = null!;
    public Grid grid = null!;
    public ScrollView scroll = null!;
    public Template partsItem = null!;

    /// <summary>
    /// Used after a sort or a filter. The pauses during loading lay out the grid alone, which
    /// leaves the scroll position to the player.
    /// </summary>
    public void Reposition()
    {
        grid.Reposition();
        scroll.ResetPosition();
    }

    public void OnToggleSort(Toggle tab, string eventID)
    {
        // A tab that is off sends nothing, so leaving a tab does not sort by it.
        if (tab.Value)
            SendClick(eventID);
    }

    public void OnToggleOwnedOnly(Toggle _) => SendClick(EventID.UI_BOUTIQUE_TOGGLE_SORT_OWEND_ONLY);
}
