/*
 * Drives one area screen: its slots, buttons, opening, closing and swiping. Open refreshes the
 * friends' avatars if need be, then Enter calls OpenImmediate and plays the entrance; Close and
 * CloseImmediate first stop the area from answering. One slot is made for each anchor of the view,
 * and all are remade on opening when a friend's star is or was shown. Slot events pass through a
 * filter that accepts them only while the area is open and only from its own slots. The modes for
 * choosing a place share m_buildingSlots and block taps and swipes.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>One of the home star's areas: a screen of building places. A friend's area can only be looked at.</summary>
public abstract partial class MenuAreaBase<TView> : EzViewController<TView>, IMenuArea
    where TView : MenuAreaViewBase
{
    const int kSwipeChapter = 1800;
    const int kFreshMinutes = 5;

    /// <summary>In the order of their creation, which after a move is no longer that of their places.</summary>
    readonly List<UCBuildingSlot> m_buildingSlots = [];

    /// <summary>The slots show a friend's star.</summary>
    bool m_isFriendStar;

    public SceneObject tweenGroup { get; set; } = null!;
    public bool IsOpened { get; private set; }

    public abstract int GetRegionNumber();

    public DateTime Open(DateTime dataRenewTime)
    {
        var player = App.Player;
        // Avatars fetched at 12:00 count as fresh up to and including 12:05. An empty friend list
        // never does.
        bool isFresh = dataRenewTime.AddMinutes(kFreshMinutes) >= Clock.UtcNow && player.FriendAvatarList.Count > 0;
        if (player.IsFriendStar || isFresh)
        {
            Enter();
            return dataRenewTime;
        }
        // Keeps the area out of sight until the reply comes, when the entrance animation brings
        // the opacity back. An open area stays visible.
        if (!IsOpened)
            view.Owner.Alpha = 0;
        NetWait.During(this, player.ReqFriendAvatarInfo).OnSuccess(this, _ => Enter(), CloseImmediate);
        // Returned before the reply is in, so the time counts from the request.
        return Clock.UtcNow;
    }

    public void OpenImmediate()
    {
        // A closing routine still under way would otherwise switch the area off after it has
        // opened.
        StopAllRoutines();
        IsOpened = true;
        // A friend's star is fetched anew for each visit, so even the same friend's may have changed.
        if (m_isFriendStar || App.Player.IsFriendStar)
            InitializeBuildingSlot();
        foreach (var slot in m_buildingSlots)
        {
            slot.CloseMenu("Init");
            slot.UpdateBadgeMark();
        }
        UpdateBuildButtonState();
        view.animator.Play("FullSize");
    }

    public void Close()
    {
        // Slot events are refused from here on, not just when the exit animation ends.
        StopAnswering();
        StartRoutine(CoClose());
    }

    public void CloseImmediate()
    {
        StopAnswering();
        Owner.SetActive(false);
    }

    public void SwipeL() => Swipe(nameof(SwipeL), EventID.SWIPE_MENU_AREA_L);

    public void SwipeR() => Swipe(nameof(SwipeR), EventID.SWIPE_MENU_AREA_R);

    public bool ActiveSwipe() =>
        IsOpened && HasLearntToSwipe() && EzDialogStack.GetRuntimeStack().IsEmpty && !IsSituateMode && !IsEditMode;

    /// <summary>
    /// Without a tutorial there is nothing to learn, so swiping counts as known.
    /// </summary>
    public bool HasLearntToSwipe() =>
        !TutorialManager.IsInstantiate || TutorialManager.Instance.IsFinishedChapter(kSwipeChapter);

    /// <summary>Makes the slots afresh, for the star that is being shown.</summary>
    public void InitializeBuildingSlot()
    {
        m_buildingSlots.ForEach(slot => slot.Owner.DestroyImmediate());
        m_buildingSlots.Clear();
        m_isFriendStar = App.Player.IsFriendStar;
        foreach (var (index, anchor) in view.buildingSlots.Index())
        {
            var slot = view.slotTemplate.Instantiate(anchor).GetComponent<UCBuildingSlot>()!;
            // When no building is found, the slot takes the null as an empty place.
            var building = ShownStar.Context.FindFromLocation(GetRegionNumber(), index);
            slot.SetDataSource(new DataSource { ["Index"] = index, ["MyStarBuildingContext"] = building });
            m_buildingSlots.Add(slot);
        }
    }

    public void UpdateBuildButtonState()
    {
        bool isOwn = !App.Player.IsFriendStar;
        bool canBuild = isOwn && m_buildingSlots.Count(slot => slot.HasBuilding) < GameDefine.kDebugMaxBuildingConut;
        view.buttonBuild.SetActive(canBuild);
        view.buttonAssign.SetActive(isOwn && GetAvailableAutoAssignBuildings().Length > 0);
        // With the limit reached the build button is hidden and the assign button moves into its
        // place, from x 112 to 244 in the template's layout.
        view.buttonAssign.Position = canBuild ? view.assignButtonPosition : view.buttonBuild.Position;
    }

    /// <summary>The finished buildings that take workers.</summary>
    public BuildingContext[] GetAvailableAutoAssignBuildings() =>
        [
            .. m_buildingSlots
                .Where(slot => slot.SlotState >= BuildingViewState.InPlace)
                .Select(slot => slot.GetBuildingContext()!)
                .Where(building => building.IsAssignBuilding()),
        ];

    public void CloseInPlaceMenu() => m_buildingSlots.ForEach(slot => slot.CloseMenu());

    public UCBuildingSlot? FindSlotFromView(UCBuildingSlotView? slotView) =>
        m_buildingSlots.Find(slot => slot.view == slotView);

    /// <summary>
    /// Searched by value, since a move changes LocationIndex but not the order of the list.
    /// </summary>
    public UCBuildingSlot? FindSlotFromLocationIndex(int index) =>
        m_buildingSlots.Find(slot => slot.LocationIndex == index);

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_COMMON_AREA_BUILD, view, OpenBuildMenu);
        registrar.AddEventListener(EventID.UI_COMMON_AREA_BUILD_CANCEL, view, LeaveSelectionMode);
        registrar.AddEventListener(EventID.UI_COMMON_AREA_ASSIGN, view, OpenAssignment);
        OnSlot(EventID.BUILDING_SLOT_CONSTRUCT_BEGAN, Construct);
        OnSlot(EventID.UI_BUILDING_MOVE, EnterReplaceSelectionMode);
        OnSlot(EventID.BUILDING_SLOT_TAP_RELOCATE_TARGET, Relocate);
        OnSlot(EventID.UI_BUILDING_SPINE_CLICK, TapBuilding);
        OnSlot(EventID.BUILDING_SLOT_UPGRADE_BEGAN, _ => UpdateBuildButtonState());
        OnSlot(EventID.BUILDING_SLOT_UPGRADE_ENDED, _ => UpdateBuildButtonState());
        // The tutorial event is taken from no particular view, so just one area listens for it.
        if (GetRegionNumber() == HomeRegion.kResidential)
            registrar.AddEventListener(EventID.TUTO_INFO_CONSTRUCT, OpenBuildMenu);

        void OnSlot(string eventID, Action<UCBuildingSlot> handler) =>
            registrar.AddEventListener(eventID, (sender, _) =>
            {
                // The sender may be the slot itself or its view. Events from the slots of other
                // areas find no match and are dropped.
                if (IsOpened && m_buildingSlots.Find(slot => slot == sender || slot.view == sender) is { } own)
                    handler(own);
            });
    }

    protected override void OnStart()
    {
        // Opening may already have made the slots.
        if (m_buildingSlots.Count == 0)
            InitializeBuildingSlot();
        UpdateBuildButtonState();
    }

    void Enter()
    {
        // The star may have been left while the friends' avatars were on their way.
        if (!Owner.ActiveInHierarchy)
            return;
        // Read before OpenImmediate sets it, so that an area that was open already is not animated
        // in again.
        bool wasOpen = IsOpened;
        OpenImmediate();
        if (!wasOpen)
            view.animator.Play("DialogEnter");
    }

    void StopAnswering()
    {
        LeaveSelectionMode();
        IsOpened = false;
    }

    IEnumerator CoClose()
    {
        yield return new WaitForAnimatorPlay(view.animator, "DialogExit");
        Owner.SetActive(false);
    }

    void Swipe(string name, string eventID)
    {
        Lw.Debug(name);
        if (ActiveSwipe())
            SendEvent(eventID);
    }

    void TapBuilding(UCBuildingSlot tapped)
    {
        // While a place is being chosen, a tap must not open a building's menu.
        if (IsSituateMode || IsEditMode)
            return;
        m_buildingSlots.Where(slot => slot != tapped).Each(slot => slot.CloseMenu("Init"));
        tapped.AnswerTap();
    }

    void OpenAssignment() =>
        DlgAssignArea
            .Show(GetAvailableAutoAssignBuildings())
            .Done(_ =>
            {
                // Runs whatever the dialog's result, since workers may have changed. An empty slot
                // just logs a warning when asked to read its building again.
                foreach (var slot in m_buildingSlots)
                {
                    slot.UpdateBuildingContext();
                    slot.UpdateBadgeMark();
                }
            });
}
