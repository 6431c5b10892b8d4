/*
 * Controls one place: which building stands on it, its state, badge and draw order. SetDataSource
 * gives it an index and perhaps a building, and UpdateView picks the first state from the
 * building's progress. State changes go through SetState, which also updates the view. Clicks on
 * the view come in as events: the slot handles menu options itself, while placing and moving are
 * announced to the area, which sends the request. During a move, BeginEdit sets the real state
 * aside and EndEdit restores it.
 */
namespace Velquin.Game;

/// <summary>One building place of an area, and the building on it.</summary>
public sealed partial class UCBuildingSlot : EzViewController<UCBuildingSlotView>
{
    const string kStateBeforeEdit = "BuildingStateBeforeEdit";

    /// <summary>Where the tutorial puts the town hall.</summary>
    public const int kTutorialPlace = 3;

    BuildingContext? m_context;
    BuildingViewState m_state;
    /// <summary>
    /// The order last applied, so that the sorter's call at each fixed step does nothing while it
    /// stays the same.
    /// </summary>
    int sortingOrder;

    public int LocationIndex { get; private set; }
    public bool HasBuilding => m_context is not null;
    public BuildingViewState SlotState => m_state;

    public BuildingContext? GetBuildingContext() => m_context;

    public BuildingViewState GetState() => m_state;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        LocationIndex = dataSource.Get<int>("Index");
        UpdateView(dataSource["MyStarBuildingContext"] as BuildingContext);
        UpdateBadgeMark();
    }

    public void UpdateView(BuildingContext? context)
    {
        m_context = context;
        if (context is null)
        {
            SetState(BuildingViewState.None);
            return;
        }
        m_beforeSkinNum = context.SkinNo;
        view.townBuilding.SetActive(true);
        // If the setup fails, the state falls back to None but the context is kept, so HasBuilding
        // remains true.
        if (!view.townBuilding.Initialize(context.Row.Prefab, context.SkinNo, ShapeOf(context), context.NonInteractive))
        {
            SetState(BuildingViewState.None);
            Lw.Error("The building could not be set up. {0}", context.TID);
        }
        else if (context.CanInteractive)
            SetState(BuildingViewState.InPlace);
        else if (context.IsWaitForCompleteUpgrade())
            AwaitCompletion();
        else
            BeginCountdown(context);
    }

    /// <summary>Reads its building again from the player's star.</summary>
    public void UpdateBuildingContext()
    {
        if (m_context is null)
            Lw.Warning("A slot is not built yet");
        else
            m_context = App.Player.MyStar.FindBuilding(m_context.UID);
    }

    public void SetState(BuildingViewState state)
    {
        m_state = state;
        // The level is read from m_context, so callers set the context before the state. An empty
        // slot gives a bare "Lv.".
        view.level.Text = $"Lv.{m_context?.Level}";
        view.ShowState(state, HasBuilding);
    }

    /// <summary>Offers the place as the target of a move, until <see cref="EndEdit"/>.</summary>
    public void BeginEdit()
    {
        Tagger.SetValue(Owner, kStateBeforeEdit, m_state);
        SetState(BuildingViewState.Edit);
    }

    public void EndEdit()
    {
        // The slot that is moving was not put into Edit, so it is left as it is.
        if (
            m_state != BuildingViewState.Edit
            || !Tagger.TryGetValue(Owner, kStateBeforeEdit, out BuildingViewState before)
        )
            return;
        SetState(before);
        // Work may have finished during the move, so a badge may now be due.
        UpdateBadgeMark();
    }

    /// <summary>
    /// Swaps the index along with the anchor, so that the two keep agreeing. The sorter on each new
    /// parent sets the draw order at its next fixed step.
    /// </summary>
    public void TradePlaces(UCBuildingSlot other)
    {
        (LocationIndex, other.LocationIndex) = (other.LocationIndex, LocationIndex);
        var anchor = Owner.Parent;
        Owner.SetParent(other.Owner.Parent);
        other.Owner.SetParent(anchor);
    }

    public void SetSortOrder(int order)
    {
        // An empty slot does not record the order, so a building placed later still gets it.
        if (!HasBuilding || order == sortingOrder)
            return;
        view.panel.SortingOrder = sortingOrder = order;
        // The building lies one below its own panel: 109 under 110 in the first row.
        view.townBuilding.SetSortOrder(order - 1);
    }

    public void UpdateBadgeMark()
    {
        Lw.Debug("Building state mark set: {0}", Owner.Name);
        // Cleared first, so that the early returns below leave no old badge showing.
        SetBadgeMarkActive(false);
        if (App.Player.IsFriendStar || m_state < BuildingViewState.InPlace || m_context is not { CanInteractive: true })
            return;
        if (!m_context.CanActiveBadge())
            return;
        BadgeFor(m_context).SetActive(true);
        view.BadgeActionButton.SetActive(true);
    }

    public void SetBadgeMarkActive(bool active)
    {
        SceneObject[] badges =
        [
            view.badgeQuest,
            view.badgeProduce,
            view.badgeAssign,
            view.badgeSupervisor,
            view.BadgeActionButton,
        ];
        badges.Each(badge => badge.SetActive(active));
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_BUILDING_INFO, view, () => Choose(ShowInfo));
        registrar.AddEventListener(EventID.UI_BUILDING_FUNCTION, view, () => Choose(BuildingDialogs.Open));
        registrar.AddEventListener(EventID.UI_BUILDING_SKIN, view, () => Choose(ShowSkins));
        registrar.AddEventListener(EventID.UI_BUILDING_CONSTRUCT, view, ChoosePlace);
        registrar.AddEventListener(EventID.UI_BUILDING_EDIT_POS, view, () =>
            SendEvent(EventID.BUILDING_SLOT_TAP_RELOCATE_TARGET)
        );
        registrar.AddEventListener(EventID.UI_BUILDING_END_CONSTRUCT, view, BeginCompletion);
        registrar.AddEventListener(EventID.CHANGE_BUILDING_SKIN, (_, args) => TryOnSkin(args));
        registrar.AddEventListener(EventID.BUILDING_SLOT_BADGE_MARK_SETTINIG, UpdateBadgeMark);
        OnTutorial(EventID.TUTO_SELECT_LOCATION, ChoosePlace);
        OnTutorial(EventID.TUTO_CLICK_CONSTRUCT_END, BeginCompletion);

        void OnTutorial(string eventID, Action handler) => registrar.AddEventListener(eventID, () =>
            {
                // Tutorial events are taken from no particular view, so the index picks the slot.
                // It is read when the event comes, so earlier moves count.
                if (LocationIndex == kTutorialPlace)
                    handler();
            });
    }

    /// <summary>A building keeps the shape that it is being given for as long as the work lasts.</summary>
    static int ShapeOf(BuildingContext building) =>
        BuildingContext.GetDisplayLevel(building.TID, building.CanInteractive ? building.Level : building.Level + 1);

    /// <summary>
    /// The area's Construct acts on this, and drops it when no building is waiting to be placed.
    /// </summary>
    void ChoosePlace() => SendEvent(EventID.BUILDING_SLOT_CONSTRUCT_BEGAN);

    /// <summary>Work goes on during a move: its new state then waits for the move to end.</summary>
    void Advance(BuildingViewState state)
    {
        // A building completed while its place is offered as a target keeps showing Edit; InPlace
        // is stored, and EndEdit brings it out.
        if (m_state == BuildingViewState.Edit)
            Tagger.SetValue(Owner, kStateBeforeEdit, state);
        else
            SetState(state);
    }

    /// <summary>
    /// The dialog type goes first, so a tavern lacking workers still gets the quest badge. The
    /// assign badge needs both a building that reports empty posts and an alien without one.
    /// </summary>
    SceneObject BadgeFor(BuildingContext building) =>
        building.GetBuildingDialogType() switch
        {
            "DlgTavern" or "DlgStation" => view.badgeQuest,
            "DlgProduceItem" => view.badgeProduce,
            _ when building.IsEmptyAssignAliens && App.Player.GetAliens().Any(alien => !alien.IsAssignedBuilding()) =>
                view.badgeAssign,
            _ => view.badgeSupervisor,
        };
}
