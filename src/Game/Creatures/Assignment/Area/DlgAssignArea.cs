namespace Velquin.Game;

/// <summary>Staffs all work buildings of an area. The rows are a plan until Apply sends the changed ones together.</summary>
public sealed class DlgAssignArea : EzDialog<DlgAssignAreaView>
{
    readonly List<UCAssignAreaItem> m_items = [];
    bool m_isCreatureTab = true;

    SingleRequest Request => field ??= new(this);

    public static IPromise<DlgAssignArea> Show(BuildingContext[] buildings) =>
        EzUI.Show<DlgAssignArea>(new DataSource { ["Buildings"] = buildings });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        foreach (var building in dataSource.Get<BuildingContext[]>("Buildings"))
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
        if (isCreatureTab == m_isCreatureTab)
            return;

        m_isCreatureTab = isCreatureTab;
        m_items.ForEach(row => row.view.PanelSwap());
    }

    void OnClickAssignButton(UCAssignAreaItem row)
    {
        if (m_isCreatureTab)
            row.AutoAssign(CreaturesFor(row));
        else
            row.AutoAssign(FriendsFor(row));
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
        foreach (var row in Others(edited))
        {
            row.RemoveCreatures(edited.Building.IsAssignAlien);
            if (row.Friend?.PlayerId == edited.Friend?.PlayerId)
                row.UpdateSlots(friend: null);
        }
        ActiveUpdateApplyButton();
    }

    IEnumerable<UCAssignAreaItem> Others(UCAssignAreaItem row) => m_items.Where(other => other != row);

    AlienContext[] CreaturesFor(UCAssignAreaItem row)
    {
        var elsewhere = App.Player.MyStar.AllBuildings.Where(building =>
            m_items.All(item => item.Building.UID != building.UID)
        );
        HashSet<string> taken =
        [
            .. row.Building.GetRemainCooltimeAliens(),
            .. Others(row).SelectMany(other => other.GetAssignAlienUids()),
            .. elsewhere.SelectMany(building => building.GetAssignAlienUids()),
        ];
        return
        [
            .. App.Player.GetAliens().Where(creature => !taken.Contains(creature.UID) && !creature.IsRunningQuest()),
        ];
    }

    GSFriendAvatar[] FriendsFor(UCAssignAreaItem row) =>
        [
            .. App
                .Player.GetAvatarInfo()
                .Where(friend => friend.IsFree && Others(row).All(other => other.Friend?.PlayerId != friend.PlayerId)),
        ];

    void ActiveUpdateApplyButton() => view.applyButton.IsEnabled = m_items.Exists(row => row.IsChange());

    void Apply()
    {
        GSBuildingAssigns[] changes =
        [
            .. m_items
                .Where(row => row.IsChange())
                .Select(row => new GSBuildingAssigns(row.Building.UID, row.GetAssignAlienUids(), row.Friend)),
        ];
        if (changes.Length > 0)
            Request.Send(() => App.Player.ReqAssignManagement(changes).ShowingErrors(), HandleApplied);
    }

    // The rows keep the player's own buildings, which the request has brought up to date. The answer holds copies.
    void HandleApplied(BuildingContext[] changed)
    {
        foreach (var row in m_items.Where(row => changed.Any(building => building.UID == row.Building.UID)))
            row.UpdateSlots();
        CrewNotice.Show("INFO_ASSIGN_COMPLETE");
        AudioManager.PlaySound("sfx_levelup");
        ActiveUpdateApplyButton();
    }
}
