/*
 * Holds the mission page's widgets, turns a tab change into the matching event, and sorts the grid
 * so that claimable rows lead.
 */
namespace Velquin.Game;

public sealed class PageMissionView : EzPanelView
{
    public const string kDailyToggle = "1";
    public const string kAchievementToggle = "2";

    public SceneObject emptyLabel = null!;
    public SceneObject badgeDaily = null!;
    public SceneObject badgeAchieve = null!;
    public ScrollView scroll = null!;
    public Grid grid = null!;

    /// <summary>Rows with a reward to claim come first.</summary>
    public static int OnGridSortByGeneration(SceneObject y, SceneObject x) => CanClaim(x).CompareTo(CanClaim(y));

    public void OnToggleValueChanged(Toggle toggle)
    {
        // A toggle going off sends nothing, so only the tab switched on picks the list.
        if (toggle.Value)
            SendEvent(toggle.Owner.Name == kDailyToggle ? EventID.UI_MISSION_TOGGLE_1 : EventID.UI_MISSION_TOGGLE_2);
    }

    public void Reposition()
    {
        grid.Comparer = OnGridSortByGeneration;
        grid.Reposition();
        scroll.ResetPosition();
    }

    /// <summary>
    /// An enabled claim button stands for a completed mission, as UCMissionItem.ShowProgress sets
    /// it.
    /// </summary>
    static bool CanClaim(SceneObject row) => row.GetComponent<UCMisstionItemView>()!.buttonGet.IsEnabled;
}
