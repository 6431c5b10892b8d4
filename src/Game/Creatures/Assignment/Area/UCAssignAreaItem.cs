/*
 * Shows one building's staff and holds the plan for it in the slots and supervisor of the staff
 * view, while Building keeps the real state. Clicks on the two buttons are passed on as C# events,
 * because only the area dialog knows who is taken by other rows; it answers by calling AutoAssign,
 * RemoveCreatures or UpdateSlots. For applying, the dialog reads IsChange, GetAssignAlienUids and
 * friendTag. A tap on the staff opens the building's own dialog instead, which sends its changes
 * itself.
 */
namespace Velquin.Game;

/// <summary>A building's row in the plan of an area.</summary>
public sealed class UCAssignAreaItem : EzViewController<UCAssignAreaItemView>
{
    public event Action<UCAssignAreaItem>? OnClickAssignButton;
    public event Action<UCAssignAreaItem>? OnClickReplaceButton;
    public event Action<UCAssignAreaItem>? OnClosedAssignDialog;

    public BuildingContext Building { get; private set; } = null!;
    public string? friendTag => Staff.supervisor.friendTag;

    StaffView Staff => view.staff;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        Building = dataSource.Get<BuildingContext>("Building");
        Owner.Name = $"Staff_{Building.LocationIndex}";
        view.bldgIcon.SpriteName = Building.GetIconName();
        (view.bldgName.Text, view.bldgLevel.Text) = (Building.GetName(), $"Lv.{Building.Level}");
        UpdateSlots();
        // Only reports the mismatch in the log; the row is shown all the same. Empty entries and
        // the free-slot marker are not workers and are passed over.
        foreach (var uid in Building.GetAssignAlienUids())
            if (uid is not (null or "" or BuildingContext.kFreeSlot) && App.Player.FindAlien(uid) is null)
                Lw.Error("A worker of building {0} is not one of the player's creatures: {1}", Building.UID, uid);
    }

    public string[] GetAssignAlienUids() => Staff.Uids;

    /// <summary>
    /// Counts the slots that show somebody, planned or real.
    /// </summary>
    public int GetCreatureAssignCount() => Staff.slots.Count(slot => slot.Tag is not null);

    public bool IsChange() => Staff.AreCreaturesChanged || Staff.supervisor.IsChanged;

    /// <summary>Each slot takes the best of the generations that it rewards, or else the best that is left.</summary>
    public void AutoAssign(AlienContext[] pool)
    {
        if (pool.Length == 0)
            CrewNotice.Show("INFO_AUTO_ASSIGN_NO_CREATURE");

        Building.AutoAlienAssignByGeneration(pool, out var chosen, out var rest);
        var ranking = new Queue<AlienContext>(Building.SortingAliens(rest));
        // Runs from the last slot to the first and takes from the queue only where chosen has
        // nobody. With chosen = [null, A, null] and ranking B, C, slot 2 gets B, slot 1 gets A and
        // slot 0 gets C; with B alone, slot 0 is emptied. Slots that cannot change are skipped
        // first, so they use up no candidate.
        foreach (var slot in Enumerable.Reverse(Staff.slots).Where(slot => slot.CanChange))
            slot.Place(chosen[slot.Index] ?? (ranking.TryDequeue(out var next) ? next : null));
        Staff.UpdateAbilityValueUI();
    }

    public void AutoAssign(GSFriendAvatar[] pool)
    {
        // A building that already has a supervisor keeps them, and no notice appears.
        if (Building.IsAssignAvatar)
            return;

        if (pool.Length == 0)
            CrewNotice.Show("INFO_AUTO_ASSIGN_NO_FRIEND");
        Building.AutoAvatarAssign(pool, out var chosen);
        UpdateSlots(chosen);
    }

    /// <summary>Drops the plan and shows the building as it is.</summary>
    public void UpdateSlots() => Staff.Show(Building);

    /// <summary>
    /// Changes the supervisor alone and keeps the planned creatures, unlike the overload without a
    /// parameter, which resets both.
    /// </summary>
    public void UpdateSlots(GSFriendAvatar? friend)
    {
        Staff.supervisor.Place(friend);
        Staff.UpdateAbilityValueUI();
    }

    /// <summary>Locked creatures stay.</summary>
    public void RemoveCreatures(Func<string, bool> matchesUid)
    {
        foreach (var slot in Staff.slots.Where(slot => slot.Tag is { } uid && matchesUid(uid)))
            slot.Place(null);
        Staff.UpdateAbilityValueUI();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        // All rows send the same event ids, so each listens to its own view only.
        registrar.AddEventListener(EventID.UI_TAVERN_CREATURE_SELECTED_SLOT_CLICK, view, OpenOwnDialog);
        registrar.AddEventListener(EventID.UI_BUILDING_ASSIGN_AUTO, view, () => OnClickAssignButton?.Invoke(this));
        registrar.AddEventListener(EventID.UI_BUILDING_ASSIGN_REPLACE, view, () => OnClickReplaceButton?.Invoke(this));
    }

    protected override void OnStart()
    {
        view.friendPanel.SetActive(view.isAvatarTab);
        Staff.supervisor.friendTimer.OnComplete += OnCompleteTimeEvent;
    }

    void OpenOwnDialog()
    {
        if (Building.NonInteractive)
            return;

        // The dialog opens on the panel that the row shows. Any other dialog type opens nothing,
        // and closed stays null.
        IPromise? closed = Building.GetBuildingDialogType() switch
        {
            nameof(DlgAssignTech) => DlgAssignTech.Show(Building, view.isAvatarTab),
            nameof(DlgAssignVital) => DlgAssignVital.Show(Building, view.isAvatarTab),
            _ => null,
        };
        closed?.Done(() =>
        {
            // The row's plan is dropped even if nothing was assigned in the dialog. This comes
            // before the event, because the listener compares the other rows with the friendTag
            // that this row now shows.
            UpdateSlots();
            OnClosedAssignDialog?.Invoke(this);
        });
    }

    void OnCompleteTimeEvent()
    {
        Staff.supervisor.EndLoan();
        Staff.UpdateAbilityValueUI();
    }
}
