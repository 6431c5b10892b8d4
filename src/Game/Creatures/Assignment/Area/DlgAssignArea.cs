/*
 * Plans the staff of several buildings at once, one row per building, and sends the changed rows
 * as a single request. SetDataSource makes the rows and listens to their events; a row only
 * reports a click, and this class decides who is available, because that depends on what the other
 * rows show. Clicks change nothing but the rows until Apply. HandleApplied then redraws the rows
 * that the answer names. After each step ActiveUpdateApplyButton compares the rows with their
 * buildings again.
 */
namespace Velquin.Game;

/// <summary>Staffs all work buildings of an area. The rows are a plan until Apply sends the changed ones together.</summary>
public sealed class DlgAssignArea : EzDialog<DlgAssignAreaView>
{
    AlienContext[] m_aliens = [];
    GSFriendAvatar[] m_friends = [];
    BuildingContext[] m_buildings = [];
    readonly List<UCAssignAreaItem> m_items = [];
    /// <summary>
    /// Must agree with isAvatarTab in each row's view: both start on creatures and are flipped
    /// together in ChooseTab.
    /// </summary>
    bool m_isCreatureTab = true;

    /// <summary>
    /// Made on first use, because a field initializer could not pass this.
    /// </summary>
    SingleRequest Request => field ??= new(this);

    public static IPromise<DlgAssignArea> Show(BuildingContext[] buildings) =>
        EzUI.Show<DlgAssignArea>(new DataSource { ["Buildings"] = buildings });

    /// <summary>
    /// Adds to m_items without emptying it, so it expects one call per dialog.
    /// </summary>
    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_buildings = dataSource.Get<BuildingContext[]>("Buildings");
        foreach (var building in m_buildings)
        {
            var row = view.grid.AddRow<UCAssignAreaItem>(view.listItem, new DataSource { ["Building"] = building });
            row.OnClickAssignButton += OnClickAssignButton;
            row.OnClickReplaceButton += OnClickReplaceButton;
            row.OnClosedAssignDialog += OnClosedAssignDialog;
            m_items.Add(row);
        }
        view.grid.Reposition();
        view.scroll.ResetPosition();
        ActiveUpdateApplyButton();
    }

    public void OnClickCreatrueTab() => ChooseTab(isCreatureTab: true);

    public void OnClickAvatarTab() => ChooseTab(isCreatureTab: false);

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_BUILDING_ASSIGN_ALL, view, Apply);

    void ChooseTab(bool isCreatureTab)
    {
        // PanelSwap flips a row's panel instead of setting it, so choosing the current tab again
        // must stop here, or the rows would show the opposite of m_isCreatureTab.
        if (isCreatureTab == m_isCreatureTab)
            return;

        m_isCreatureTab = isCreatureTab;
        m_items.ForEach(row => row.view.PanelSwap());
    }

    void OnClickAssignButton(UCAssignAreaItem row)
    {
        // The candidates are worked out afresh for each click, since any earlier click may have
        // taken or freed somebody.
        UpdateData(row.Building);
        if (m_isCreatureTab)
            row.AutoAssign(m_aliens);
        else
            row.AutoAssign(m_friends);
        ActiveUpdateApplyButton();
    }

    void OnClickReplaceButton(UCAssignAreaItem row)
    {
        if (m_isCreatureTab)
            row.RemoveCreatures(_ => true);
        else
            row.UpdateSlots(friend: null);
        ActiveUpdateApplyButton();
    }

    /// <summary>Whoever now works in that building can no longer be planned for another.</summary>
    void OnClosedAssignDialog(UCAssignAreaItem edited)
    {
        // The edited row already shows its building's real staff, so only the others give way:
        // they lose the creatures who work in that building, and a supervisor with the same tag.
        foreach (var row in m_items.Where(row => row != edited))
        {
            if (row.GetCreatureAssignCount() > 0)
                row.RemoveCreatures(edited.Building.IsAssignAlien);
            if (row.friendTag == edited.friendTag)
                row.UpdateSlots(friend: null);
        }
        ActiveUpdateApplyButton();
    }

    /// <summary>Finds who could work in a building: nobody whom another row shows, or who is busy outside this plan.</summary>
    void UpdateData(BuildingContext excludeContext)
    {
        // The row's own staff is left out of the taken set, so the automatic choice may keep them.
        // A creature cleared from another row is available too, even though its building still has
        // it: both rows then count as changed and travel in the same request.
        var others = m_items.FindAll(row => row.Building != excludeContext);
        var elsewhere = App.Player.MyStar.AllBuildings.ExceptBy(
            m_buildings.Select(building => building.UID),
            building => building.UID
        );
        HashSet<string> taken =
        [
            .. excludeContext.GetRemainCooltimeAliens(),
            .. others.SelectMany(row => row.GetAssignAlienUids()),
            .. elsewhere.SelectMany(building => building.GetAssignAlienUids()),
        ];
        m_aliens =
        [
            .. App.Player.GetAliens().Where(creature => !taken.Contains(creature.UID) && !creature.IsRunningQuest()),
        ];
        m_friends =
        [
            .. App
                .Player.GetAvatarInfo()
                .Where(friend => friend.IsFree && others.All(row => row.friendTag != friend.PlayerId)),
        ];
    }

    void ActiveUpdateApplyButton() => view.applyButton.IsEnabled = m_items.Exists(row => row.IsChange());

    void Apply()
    {
        GSBuildingAssigns[] changes =
        [
            .. m_items
                .Where(row => row.IsChange())
                .Select(row => new GSBuildingAssigns(
                    row.Building.UID,
                    row.GetAssignAlienUids(),
                    App.Player.FindFriendAvatar(row.friendTag)
                )),
        ];
        // The array is filled before the request starts, and nothing is sent when no row differs.
        if (changes.Length > 0)
            Request.Send(() => App.Player.ReqAssignManagement(changes).ShowingErrors(), HandleApplied);
    }

    // The rows keep the player's own buildings, which the request has brought up to date. The answer holds copies.
    void HandleApplied(BuildingContext[] changed)
    {
        // Rows are matched by UID, as the answer's objects are not the ones the rows hold. Rows
        // that the answer does not name keep their plan, so the button may stay enabled.
        foreach (var row in m_items.Where(row => changed.Any(building => building.UID == row.Building.UID)))
            row.UpdateSlots();
        CrewNotice.Show("INFO_ASSIGN_COMPLETE");
        AudioManager.PlaySound("sfx_levelup");
        ActiveUpdateApplyButton();
    }
}
