/*
 * Runs the friends page, whose three tabs share one grid. UpdateFriendData asks the server for
 * invitable players and keeps them in m_invitables, while friends and waiting requests are read
 * from App.Player.FriendInfo. Choosing a tab refills the grid through OnTabChanged. After that,
 * rows report their results as events, which take single rows away, and REFRESH_FRIEND_LIST adds
 * the missing ones. FriendInfo can be null before a load has succeeded, so paths that may run that
 * early check it.
 */
namespace Velquin.Game;

/// <summary>Friends, players who could become friends, and the requests that wait. The rows do the asking themselves.</summary>
public sealed class PageFriend : EzViewController<PageFriendView>
{
    public enum TabCategory
    {
        /// <summary>
        /// The value before a first tab is chosen. It has no toggle, and no rows belong to it.
        /// </summary>
        Undefined = 0,
        FriendList = 1,
        FriendAdd = 2,
        FriendRequest = 3,
    }

    public const int kFriendSlotCount = EconomyRules.kFriendSlots;
    public const float kNoticeSeconds = 2.3f;

    TabCategory m_selectedTab;
    /// <summary>
    /// Null until the first load succeeds, which the add tab shows as an empty list.
    /// </summary>
    GSFriend[]? m_invitables;
    /// <summary>
    /// Time of the last successful load. Null means that the first tab still has to be loaded.
    /// </summary>
    DateTime? m_updateTime;
    bool m_hasStarted;

    public bool CanAddFriend
    {
        get
        {
            // A full list gives false: with 20 slots, 19 friends leave room and 20 do not.
            if (App.Player.FriendInfo is { } info)
                return info.Friends.Length < GetFriendSlotMax();
            Lw.Verbose("CanAddFriend is 'false' because App.Player.FriendInfo is null");
            return false;
        }
    }

    /// <summary>
    /// A comparison with null is false, so this is also false before the first load. After it, 60
    /// seconds are not enough and 61 are.
    /// </summary>
    bool CanUpdate => Clock.UtcNow - m_updateTime > TimeSpan.FromMinutes(1);

    /// <summary>
    /// The base slots plus what the player's perks add, so the limit can rise during play.
    /// </summary>
    public static int GetFriendSlotMax() =>
        PerkManager.GetTotalValue<AbilityKindAddFriendCapacity>() + kFriendSlotCount;

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_FRIEND_SEARCH, Search);
        registrar.AddEventListener(EventID.UI_FRIEND_RECOMMEND, Recommend);
        registrar.AddEventListener(EventID.FRIEND_INVITED_OK, OnInvited);
        registrar.AddEventListener(EventID.FRIEND_ACCEPT_OK, OnRowSettled);
        registrar.AddEventListener(EventID.FRIEND_DENY_OK, OnRowSettled);
        registrar.AddEventListener(EventID.FRIEND_REMOVE_OK, OnRowSettled);
        registrar.AddEventListener(EventID.REFRESH_FRIEND_LIST, ShowNewRows);
    }

    protected override void OnStart()
    {
        m_hasStarted = true;
        view.requestObject.SetActive(false);
        // ToggleOf returns null for Undefined, which is skipped.
        foreach (var tab in Enum.GetValues<TabCategory>())
            view.ToggleOf(tab)?.WhenChosen(() => OnTabChanged(tab));
        LoadFirstTab();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Before OnStart has run, both times and flags fail these tests and nothing happens, which
        // leaves the first load to OnStart. A page whose first load failed tries it again here.
        // Within a minute of a load, rows are added from the data at hand without a request.
        if (m_hasStarted && m_updateTime is null)
            LoadFirstTab();
        else if (CanUpdate)
            UpdateFriendData();
        else if (m_hasStarted)
            ShowNewRows();
    }

    void LoadFirstTab() =>
        UpdateFriendData()
            .OnSuccess(this, _ =>
            {
                // A player without friends starts on the add tab, where there is something to
                // choose from.
                var tab = App.Player.FriendInfo!.Friends.Length == 0 ? TabCategory.FriendAdd : TabCategory.FriendList;
                // Does not notify, because OnTabChanged is called directly on the next line and
                // would otherwise fill the grid twice.
                view.ToggleOf(tab)!.Set(true, notify: false);
                OnTabChanged(tab);
            });

    IPromise<GSFriend[]> UpdateFriendData()
    {
        var refresh = NetWait.During(this, App.Player.ReqInvitableFriends);
        // Stored on success only, so a failed request keeps the old list and time, and the next
        // enabling can try again.
        refresh.OnSuccess(this, invitables =>
        {
            (m_updateTime, m_invitables) = (Clock.UtcNow, invitables);
            UpdateFriendCount();
        });
        // The same promise goes back to the caller, who can attach a further step such as filling
        // the grid.
        return refresh;
    }

    void UpdateFriendCount()
    {
        // FriendInfo must be loaded by now, as there is no null check here.
        var info = App.Player.FriendInfo!;
        view.requestObject.SetActive(info.AcceptWaits.Length > 0);
        view.requestValue.Text = $"{info.AcceptWaits.Length}";
        // Padded to three digits, so 7 friends with 20 slots read 007/020.
        view.friendCount.Text = $"{info.Friends.Length:000}/{GetFriendSlotMax():000}";
    }

    void OnTabChanged(TabCategory tab)
    {
        // Without friend data the selected tab stays as it was, so ShowNewRows does not work with
        // a tab that was never filled.
        if (App.Player.FriendInfo is not { } info)
            return;
        m_selectedTab = tab;
        view.ShowTab(m_selectedTab);
        if (tab == TabCategory.FriendList)
            SetGridChildren(view.listItem, info.Friends);
        else if (tab == TabCategory.FriendAdd)
            SetGridChildren(view.addItem, m_invitables);
        else if (tab == TabCategory.FriendRequest)
            SetGridChildren(view.requestItem, info.AcceptWaits);
    }

    void SetGridChildren(Template template, GSFriend[]? items)
    {
        ClearGrid();
        AddRows(template, items ?? []);
    }

    void AddRows(Template template, IEnumerable<GSFriend> items)
    {
        // Read once for the whole batch, so its rows agree. They hold the value from this moment,
        // and it is not renewed in them when a friend is added or removed.
        var canAddFriend = CanAddFriend;
        foreach (var item in items)
            view.scrollGrid.grid.AddRow<EzController>(
                template,
                new DataSource { ["Data"] = item, ["CanAddFriend"] = canAddFriend }
            );
        view.scrollGrid.Reposition();
    }

    /// <summary>
    /// Adds rows for friends and requests that came since the tab was filled, such as an invitation that a push brought.
    /// Rows that went are removed by their own answers, so no row is taken away while it waits for one.
    /// </summary>
    void ShowNewRows()
    {
        if (App.Player.FriendInfo is not { } info)
            return;
        UpdateFriendCount();
        // The add tab gives no template and so gets no new rows here; its rows come from
        // m_invitables or a search.
        var (template, items) = m_selectedTab switch
        {
            TabCategory.FriendList => (view.listItem, info.Friends),
            TabCategory.FriendRequest => (view.requestItem, info.AcceptWaits),
            _ => (null, []),
        };
        if (template is null)
            return;
        // Compares by player id. If A and B are on show and the data holds A, B and C, a row is
        // added for C alone.
        var shown = view.scrollGrid.grid.Items.Select(row => row.GetComponent<IFriendItem>()?.PlayerId).ToHashSet();
        AddRows(template, items.Where(item => !shown.Contains(item.PlayerId)));
    }

    void ClearGrid() => view.scrollGrid.grid.Clear();

    void RemoveChildren(string playerId)
    {
        foreach (
            var row in view
                .scrollGrid.grid.Items.Where(row => row.GetComponent<IFriendItem>()?.PlayerId == playerId)
                .ToList()
        )
            row.Destroy();
    }

    // An invitation can make a friend at once: a computer player, or one who had already asked.
    void OnInvited(object? sender, EventArg args)
    {
        // Also taken out of the stored list, or the player would be offered again when the add tab
        // is next opened.
        m_invitables = m_invitables?.Where(player => player.PlayerId != args.Get<string>("PlayerId")).ToArray();
        OnRowSettled(sender, args);
    }

    void OnRowSettled(object? sender, EventArg args)
    {
        RemoveChildren(args.Get<string>("PlayerId"));
        UpdateFriendCount();
    }

    void Search()
    {
        var name = view.searchInput.Text;
        // The hint is ordinary text in the field, so it has to be told apart from a typed name.
        // Blank names and the player's own are refused too, before any request is made.
        if (view.ShowsSearchHint || string.IsNullOrWhiteSpace(name) || name == App.Player.DisplayName)
        {
            OverlayNotice.ShowForTopLayer(Localization.Get("INFO_SEARCH_IMPOSSIBLE"), kNoticeSeconds);
            return;
        }
        NetWait
            .During(this, () => App.Player.ReqSearchFriend(name))
            .OnSuccess(this, found =>
            {
                // Null means that no player was found, and the rows stay. A player who is found
                // replaces them, but m_invitables is untouched, so choosing the tab again brings
                // the suggestions back.
                if (found is null)
                    DlgMessageBox.Show("INFO_NOT_EXIST_FRIEND");
                else
                    SetGridChildren(view.addItem, [found]);
            });
    }

    /// <summary>
    /// Asks anew at each click, without the one-minute wait that OnEnable keeps.
    /// </summary>
    void Recommend() => UpdateFriendData().OnSuccess(this, invitables => SetGridChildren(view.addItem, invitables));
}
