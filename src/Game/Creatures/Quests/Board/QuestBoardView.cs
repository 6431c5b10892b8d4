/*
 * Holds the parts of a quest board that QuestBoardTemplates binds and DlgQuestBoard fills, and
 * leaves the two paid refresh taps to subclasses.
 */
namespace Velquin.Game;

public abstract class QuestBoardView : EzAnimateView
{
    public UITimeTracker refreshTimer = null!;
    public Toggle runningToggle = null!;
    public Label runningCount = null!;
    public SceneObject runningBadge = null!;
    /// <summary>
    /// Created here, not by the template, which only sets the grid and scroll inside it.
    /// </summary>
    public readonly ScrollableGrid runableQuests = new();
    public readonly ScrollableGrid runningQuests = new();
    public Template itemList = null!;
    public Template itemProgress = null!;
    public Label costCookie = null!;
    public Button buttonRefreshCash = null!;
    public Label countFreeItem = null!;
    public Button buttonRefreshItem = null!;

    /// <summary>A new list for cookies.</summary>
    public abstract void OnClickMissionRefresh();

    /// <summary>A new list for a ticket.</summary>
    public abstract void OnClickMissionAdd();
}
