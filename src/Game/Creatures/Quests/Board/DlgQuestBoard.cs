/*
 * Runs a quest board with two lists: today's offers, loaded through TodayQuests or from the
 * server, and the running quests that the subclass supplies. SetDataSource builds the running
 * rows, starts the refresh of their tab and calls BeginDay, which sets the midnight timer and
 * loads the offers. When an offer is started, its row reports back and HandleQuestStarted moves
 * the quest to the other list. HandleQuestRemoved takes a running row away. Both end in
 * HandleCrewsChanged, because the creatures or friends who are free have changed.
 */
namespace Velquin.Game;

/// <summary>What the tavern and the station share: today's quests, and those under way.</summary>
public abstract class DlgQuestBoard<TView>(TodayQuests today) : EzDialog<TView>
    where TView : QuestBoardView
{
    /// <summary>
    /// The numbers are sent to the server and compared with its answer, so they must not be
    /// renumbered.
    /// </summary>
    public enum BuyType
    {
        Free = 0,
        Ticket = 1,
        Cookie = 2,
    }

    BuildingContext m_context = null!;

    protected abstract TavernQuestContext[] RunningQuests { get; }

    SingleRequest Request => field ??= new(this);
    IQuestRow[] QuestRows => [.. view.runableQuests.grid.Items.Select(row => row.GetComponent<IQuestRow>()!)];

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_context = dataSource.Get<BuildingContext>("BuildingContext");
        view.costCookie.Text = $"{GameDefine.kPriceTavernRefresh}";
        view.refreshTimer.OnComplete += BeginDay;
        foreach (var quest in RunningQuests)
            AddRunningRow(quest);
        // Opens on the running tab when something there can be collected.
        if (RunningQuests.Any(quest => quest.CanComplete()))
            view.runningToggle.Value = true;

        // A quest becomes collectable just by time passing, so the badge is worked out again on a
        // repeat.
        InvokeRepeating(UpdateRunningTab, 1, 1);
        UpdateRunningTab();
        BeginDay();
    }

    /// <summary>A failure shows the error box and leaves the held list as it was.</summary>
    public IPromise<TavernQuestData[]> ReqTodayList(string buildingUid, BuyType buyType)
    {
        // Only a free load may use the held list; a paid one has to reach the server to get new
        // quests.
        if (buyType == BuyType.Free && today.Current is { } held)
            return Promise<TavernQuestData[]>.Resolved(held);

        // Taken before the request, so an answer that arrives after midnight still expires with
        // the day it was asked for.
        var midnight = UnixTime.Tomorrow;
        return LogEvent
            .ReqTavernQuestList(buildingUid, (int)buyType)
            .Map(response =>
            {
                // The answer, not the requested type, decides which balance is updated.
                if (response.BuyType == (int)BuyType.Ticket)
                    App.Player.Inventory.UpdateItemCount(new CountableItem(response.TicketTid, response.TicketCount));
                else if (response.BuyType == (int)BuyType.Cookie)
                    App.Player.SetCurrencyBalance(response);
                today.Keep(response.DataList, midnight);
                return response.DataList.ToArray();
            })
            .ShowingErrors();
    }

    public void LoadList(BuyType buyType)
    {
        UpdateButtonState();
        Request.Send(() => ReqTodayList(m_context.UID, buyType), ShowList);
    }

    /// <summary>The old rows stay until the new list has arrived.</summary>
    public void ForceReload(BuyType buyType)
    {
        today.DeleteRecordTime();
        LoadList(buyType);
    }

    /// <summary>
    /// Shows one of the two refresh buttons: with 1 ticket the ticket button, and once that is
    /// spent the cookie button. LoadList and ShowList both call it, so the count is right before
    /// and after a payment.
    /// </summary>
    public void UpdateButtonState()
    {
        var tickets = App.Player.Inventory.GetItemCount(TypeID.QuestRefreshTicket);
        view.buttonRefreshCash.Owner.SetActive(tickets <= 0);
        view.buttonRefreshItem.Owner.SetActive(tickets > 0);
        view.countFreeItem.Text = tickets.ToString();
    }

    public void HandleQuestStarted(IQuestRow row, TavernQuestContext context, TavernQuestData data)
    {
        // Destroyed at once, so that HandleCrewsChanged below no longer finds this row among the
        // offers.
        row.Owner.DestroyImmediate();
        // Without this the held list would offer the started quest again at the next opening.
        today.Remove(data.TID);
        AddRunningRow(context);
        HandleCrewsChanged();
        view.runableQuests.Reposition();
        view.runningQuests.Reposition();
    }

    protected void HandleQuestRemoved(object? sender, EventArg args)
    {
        var uid = args.Get<string>("UID");
        // A UID that matches no row removes nothing, but the rest is still refreshed.
        view.runningQuests.grid.Items.FirstOrDefault(row => row.GetComponent<IRunningQuestRow>()!.Context.UID == uid)
            ?.DestroyImmediate();
        HandleCrewsChanged();

        // The reward may have been a ticket.
        UpdateButtonState();
    }

    protected override void OnClosing()
    {
        base.OnClosing();
        SendEvent(EventID.BUILDING_SLOT_BADGE_MARK_SETTINIG);
    }

    /// <summary>
    /// Runs at opening and again whenever the timer completes, each time aiming at the next
    /// midnight.
    /// </summary>
    void BeginDay()
    {
        view.refreshTimer.SetTargetTimeUtc(UnixTime.Tomorrow);
        LoadList(BuyType.Free);
    }

    void ShowList(TavernQuestData[] quests)
    {
        view.runableQuests.grid.Clear();
        foreach (var quest in quests)
        {
            var row = view.runableQuests.grid.AddRow<EzController>(
                view.itemList,
                new DataSource { ["TavernQuestData"] = quest }
            );
            row.GetComponent<IQuestRow>()!.OnQuestStarted += HandleQuestStarted;
        }
        view.runableQuests.Reposition();
        UpdateButtonState();
    }

    void AddRunningRow(TavernQuestContext quest) =>
        view.runningQuests.grid.AddRow<EzController>(
            view.itemProgress,
            new DataSource { ["TavernQuestContext"] = quest }
        );

    /// <summary>
    /// Each offer says what the best free crew lacks, and that answer changes when a crew leaves or
    /// returns.
    /// </summary>
    void HandleCrewsChanged()
    {
        foreach (var row in QuestRows)
            row.UpdateStartEnabled();
        UpdateRunningTab();
    }

    void UpdateRunningTab()
    {
        var quests = RunningQuests;
        view.runningCount.Text = Localization.Format("UI_QUEST_TAB_RUNNING", quests.Length);
        view.runningBadge.SetActive(quests.Any(quest => quest.CanComplete()));
    }
}
