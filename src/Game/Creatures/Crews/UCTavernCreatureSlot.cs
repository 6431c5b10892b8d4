/*
 * Fills a creature's card from a data source and reports taps on it. SetDataSource stores the
 * creature first, since Id and the texts after it read Context, and ends with the work state. A
 * tap comes back from the view as an event, and the card selects itself only when it was not made
 * for a building.
 */
namespace Velquin.Game;

/// <summary>A creature's card, for a quest's picker or for a building's list.</summary>
public sealed class UCTavernCreatureSlot : CrewCard<UCTavernCreatureSlotView>
{
    /// <summary>The "BuildingUid" of a card that is not shown for a building.</summary>
    public const string kNoBuilding = "-1";

    bool m_isAssignBuilding;

    public AlienContext Context { get; private set; } = null!;
    public override string Id => Context.UID;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var (buildingUid, kind) = (dataSource.Get<string>("BuildingUid"), dataSource.Get<StatKind>("AlienStatKind"));
        Context = dataSource.Get<AlienContext>("AlienContext");
        IsLocked = dataSource.Get<bool>("IsLocked");
        // Only the exact text of kNoBuilding makes this a picker's card, so a picker must pass it.
        m_isAssignBuilding = buildingUid != kNoBuilding;

        Owner.Name = Context.Name;
        view.selectedMark.SetActive(dataSource.Get<bool>("Selected"));
        view.thumb.Show(Context);
        view.gen.Text = Localization.Format("UI_FMT_GEN", Context.Generation);
        view.raceIcon.SpriteName = Context.GetRaceIconName();
        ShowStat(kind, Context.GetAlienStat(kind));
        ShowWork(buildingUid);
    }

    public void AssignSlot() => SelectSlot();

    public override void SetLock(bool isLocked)
    {
        base.SetLock(isLocked);
        // The mark goes off for lock and unlock alike, and after the base call, so that nothing
        // the base did to it remains.
        view.inPlaceMark.SetActive(false);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_TAVERN_CREATURE_PLACE, view, () =>
            Tap(selectsItself: !m_isAssignBuilding)
        );

    void ShowWork(string buildingUid)
    {
        var building = Context.GetAssignedBuildingContext();
        var inPlace = Localization.Get("UI_CREATURE_IN_PLACE");
        // A creature of this very building shows work only while it is on the building's cooldown
        // list. On a picker's card "-1" matches no building found as null, so the next case
        // decides.
        if (building?.UID == buildingUid)
            view.ShowWork(building.GetRemainCooltimeAliens().Contains(Id) ? inPlace : null);
        else if (Context.IsWorking && !IsSelected)
            view.ShowWork(building?.GetName() ?? inPlace, Context.IsRunningQuest());
        else
            view.ShowWork(null);
    }
}
