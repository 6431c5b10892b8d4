/*
 * Runs the staffing dialog of one building; subclasses supply only the stat that matters there,
 * with its icon and title. A click on a card holds it in m_alienBuffer, and a click on a slot then
 * places it in the staff view, which is the plan until Confirm. Confirm asks first and sends just
 * the visible tab, through the one Request that both tabs share. Every change ends in
 * UpdateCommonUI, which renews the totals and the button. The supervisor's half uses the same
 * staff view and the same Send.
 */
namespace Velquin.Game;

/// <summary>Staffs one work building: creatures on one panel, a friend's avatar on the other. Each is sent on its own.</summary>
public abstract partial class DlgAssignBase : EzDialog<DlgAssignBaseView>
{
    BuildingContext m_context = null!;

    /// <summary>The card that waits to be put into a slot.</summary>
    UCTavernCreatureSlot? m_alienBuffer;

    SingleRequest Request => field ??= new(this);
    StaffView Staff => view.staff;
    /// <summary>
    /// Read from the panel itself and not from a flag, so OnClickTab has to swap the panels before
    /// it refreshes the button.
    /// </summary>
    bool IsFriendTab => view.friendTab.ActiveSelf;
    /// <summary>
    /// Inactive cards are included because placed creatures are only hidden, and must be found
    /// again when they leave their slot.
    /// </summary>
    IEnumerable<UCTavernCreatureSlot> Cards =>
        view.listGrid.Owner.GetComponentsInChildren<UCTavernCreatureSlot>(includeInactive: true);

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_context = dataSource.Get<BuildingContext>("BuildingContext");
        view.buildingName.Text = m_context.GetName();
        (view.statIcon.SpriteName, view.statTitle.Text) = (GetStatIconName(), GetStatTitle());

        // Comes before UpdateCandidates, which hides the cards of those whom the staff view shows.
        Staff.Show(m_context);
        // The tag is read when the timer ends, so the card unlocked is that of whoever is in the
        // slot then. Without such a card nothing happens.
        foreach (var slot in Staff.slots)
            slot.lockedTimer.OnComplete += () => FindCard(slot.Tag)?.SetLock(false);
        Staff.supervisor.friendTimer.OnComplete += OnCompleteTimeEvent;
        UpdateCandidates();
        UpdateFriendContents();

        var showsFriends = dataSource.Get<bool>("IsShowAvatarTab");
        (showsFriends ? view.tabSupervisor : view.tabCreature).Value = true;
        // Called directly because the creature tab has no handler in the template; only the
        // supervisor tab reports its value.
        OnClickTab(showsFriends);
    }

    public void OnClickTab(bool showsFriends)
    {
        view.OnClickPanelSwap(showsFriends);
        UpdateCommonUI();
    }

    protected static IPromise<T> Show<T>(BuildingContext context, bool isShowAvatarTab)
        where T : DlgAssignBase =>
        EzUI.Show<T>(new DataSource { ["BuildingContext"] = context, ["IsShowAvatarTab"] = isShowAvatarTab });

    /// <summary>
    /// The sort key of the card list, highest first.
    /// </summary>
    protected abstract int GetAssignStatValue(AlienContext context);

    protected abstract StatKind GetStatKind();

    protected abstract string GetStatIconName();

    protected abstract string GetStatTitle();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_CLICK_YES, view, Confirm);
        // Registered without a view because the handler needs the event's arguments; it therefore
        // checks the sender itself.
        registrar.AddEventListener(
            EventID.UI_TAVERN_CREATURE_SELECTED_SLOT_CLICK,
            HANDLE_UI_TAVERN_CREATURE_SELECTED_SLOT_CLICK
        );
        registrar.AddEventListener(EventID.UI_ASSIGN_FRIEND_SLOT, view, () => Pick(null));
    }

    protected override void OnClosing()
    {
        base.OnClosing();
        SendEvent(EventID.BUILDING_SLOT_BADGE_MARK_SETTINIG);
    }

    UCTavernCreatureSlot? FindCard(string? uid) => Cards.FirstOrDefault(card => card.Id == uid);

    void UpdateCandidates()
    {
        // The held card is let go before Clear, or m_alienBuffer would go on pointing at a card
        // that has left the list.
        Hold(null);
        view.listGrid.Clear();
        foreach (var creature in App.Player.GetAliens().OrderByDescending(GetAssignStatValue))
        {
            var arguments = new DataSource
            {
                ["AlienStatKind"] = GetStatKind(),
                ["AlienContext"] = creature,
                ["Selected"] = false,
                ["IsLocked"] = creature.LockReleaseTime > Clock.UtcNow,
                ["BuildingUid"] = m_context.UID,
            };
            var card = view.listGrid.AddRow<UCTavernCreatureSlot>(view.creatureItem, arguments);
            card.OnClick += _ => OnClickTavernCreatureSlot(card);
        }
        SortCreatrueList();
    }

    /// <summary>The list holds whoever is in no slot.</summary>
    void SortCreatrueList()
    {
        // Sorts nothing: the order comes from UpdateCandidates, and this only hides the placed
        // cards, shows the others and closes the gaps.
        var placed = Staff.Uids;
        foreach (var card in Cards)
            card.Owner.SetActive(!placed.Contains(card.Id));
        view.listGrid.Reposition();
    }

    void OnClickTavernCreatureSlot(UCTavernCreatureSlot card) => Hold(card == m_alienBuffer ? null : card);

    /// <summary>
    /// The single place that changes m_alienBuffer, so that the card's highlight, the offers in the
    /// slots and the hint always fit it. Null lets go of the card and withdraws the offers.
    /// </summary>
    void Hold(UCTavernCreatureSlot? card)
    {
        m_alienBuffer?.UnselectSlot();
        m_alienBuffer = card;
        card?.SelectSlot();
        foreach (var slot in Staff.slots)
            slot.Offer(card?.Context);
        view.hint.Text = Localization.Get(card is null ? "UI_ASSIGN_HINT_CARD" : "UI_ASSIGN_HINT_SLOT");
    }

    void HANDLE_UI_TAVERN_CREATURE_SELECTED_SLOT_CLICK(object? sender, EventArg args)
    {
        // The index is forced into range: with three slots, 5 becomes 2 and -1 becomes 0. Slots
        // that cannot change ignore the click, and the held card stays held.
        if (
            sender != view
            || Staff.slots[Math.Clamp(args.Get<int>("Index"), 0, Staff.slots.Length - 1)]
                is not { CanChange: true } slot
        )
            return;

        // With no card held this places null, which is how a click on a slot takes its creature
        // out.
        slot.Place(m_alienBuffer?.Context);
        Hold(null);
        SortCreatrueList();
        UpdateCommonUI();
    }

    void UpdateCommonUI()
    {
        Staff.UpdateAbilityValueUI();
        view.UpdateSelectionStatValue(Staff.Creatures);
        UpdateAssignButtonState();
    }

    /// <summary>
    /// Each tab is sent on its own, so only changes on the visible one enable the button.
    /// </summary>
    void UpdateAssignButtonState() =>
        view.assignButton.IsEnabled = IsFriendTab ? Staff.supervisor.IsChanged : Staff.AreCreaturesChanged;

    void Confirm()
    {
        // No new question is asked while an answer is still awaited.
        if (Request.IsPending)
            return;

        if (!IsFriendTab)
            Ask("INFO_ASSIGN_CREATURE_WARNING", AssignAlien);
        else if (Staff.supervisor.IsLocked)
            CrewNotice.Show("WAIT_ASSIGN_COOLTIME");
        else if (Staff.supervisor.Friend is null)
            CrewNotice.Show("NO_ONE_SELECTED");
        else
            Ask("INFO_ASSIGN_AVATAR_WARNING", AssignAvatar);
    }

    void Ask(string questionKey, Action onYes) =>
        DlgMessageBox
            .Show(questionKey, MessageBoxType.YesNo)
            .Done(question =>
            {
                // The dialog may have been closed while the question was open.
                if (question.Result == DialogResult.Yes && this.IsAlive())
                    onYes();
            });

    void AssignAlien() => Send(() => m_context.ReqAssignAlien(Staff.Uids), UpdateAlienState);

    void UpdateAlienState()
    {
        Staff.SetDataAssignCreatureSlots();
        // Cards get their lock state when they are made, so the list is rebuilt after the
        // assignment.
        UpdateCandidates();
    }

    /// <summary>The building's ability is renewed even when the dialog has closed meanwhile.</summary>
    void Send<T>(Func<IPromise<T>> request, Action showResult) =>
        Request.Send(
            () =>
                request()
                    .Map(answer =>
                    {
                        m_context.UpdateAbility(isLogin: false);
                        return answer;
                    }),
            _ =>
            {
                // Runs first, because UpdateCommonUI reads totals and changes from the staff view
                // that it renews.
                showResult();
                UpdateCommonUI();
                view.Celebrate();
            }
        );
}
