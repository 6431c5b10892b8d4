/*
 * Fills the HUD from the player's state and keeps it current. OnStart writes each value once,
 * mostly by calling the same handlers that later answer the change events, and then hooks up the
 * timers. The planet's name is the exception: OnUpdate compares IDs every frame instead of waiting
 * for an event. Clicks reach this class as events sent by the view, and the handlers answer with
 * dialogs or further events. The goal panel depends on m_isHomePlanet as well as on the planet, so
 * it is refreshed after moves too.
 */
namespace Velquin.Game;

/// <summary>The balances, names and entry buttons that lie over the planet and the home star.</summary>
public sealed partial class HudController : EzViewController<HudView>
{
    const int kShopTab = 5;
    const int kEffectOrder = 10;

    /// <summary>
    /// The planet whose name was last written. A home click puts the home star's name in the same
    /// label without touching this, so OnUpdate leaves that name alone while the planet stays the
    /// same.
    /// </summary>
    int m_shownPlanetTID;

    /// <summary>
    /// Also runs when the login timer completes, swapping the countdown for the badge.
    /// </summary>
    public void ActiveLoginBonusMark() => view.toggleLogin.SetToggleValue(true);

    public void ControlGoalObject(bool isActive)
    {
        view.playMissionObject.SetActive(isActive);
        var planet = App.Player.CurrentPlanet;
        // A hidden panel keeps its old texts, as they are written afresh when it is shown with a
        // goal.
        if (!isActive || planet.GetCurrentAssemblyStep().Goal is not { } goal)
            return;

        view.playMissionTitle.Text = planet.GetGoalTitleText(goal.GetTitle());
        view.playMissionDesc.Text = planet.GetGoalDescText(goal.GetDescription());
        // An ID of 0 means that the goal is not about getting ore. Only an unfinished ore goal
        // shows the ore; a finished goal of either kind shows the rocket, and an unfinished goal
        // of another kind the flag.
        var ore = planet.IsGoalKindGetOre();
        var showsOre = ore != 0 && !goal.IsComplete();
        view.playMissionIcon.Owner.SetActive(showsOre);
        view.playMissionState.Owner.SetActive(!showsOre);
        if (showsOre)
            view.playMissionIcon.SpriteName = TypeID.GetIconName(ore);
        else
            view.playMissionState.SpriteName = goal.IsComplete() ? "icon_rocket" : "icon_flag";
    }

    /// <summary>
    /// The end of a galaxy move and of a planet move share the goal's handler, because either can
    /// change whether the current planet is the last one opened.
    /// </summary>
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_HUD_BONUS_INFO_CLICK, HANDLE_UI_HUD_BONUS_INFO_CLICK);
        registrar.AddEventListener(EventID.UI_HUD_ADD_GAMEMONEY_CLICK, HANDLE_UI_HUD_ADD_GAMEMONEY_CLICK);
        registrar.AddEventListener(EventID.UI_HUD_ADD_CASH_CLICK, HANDLE_UI_HUD_ADD_CASH_CLICK);
        registrar.AddEventListener(EventID.UI_HUD_HOME_CLICK, HANDLE_UI_HUD_HOME_CLICK);
        registrar.AddEventListener(EventID.GAMEMONEY_CHANGED, HANDLE_GAMEMONEY_CHANGED);
        registrar.AddEventListener(EventID.CASH_CHANGED, HANDLE_CASH_CHANGED);
        registrar.AddEventListener(EventID.RESEARCH_POINT_CHANGED, HANDLE_RESEARCH_POINT_CHANGED);
        registrar.AddEventListener(EventID.PLAYER_INV_ITEM_COUNT_CHANGED, HANDLE_PLAYER_INV_ITEM_COUNT_CHANGED);
        registrar.AddEventListener(EventID.UI_HUD_OPEN_POSTBOX, HANDLE_UI_HUD_OPEN_POSTBOX);
        registrar.AddEventListener(EventID.CANDY_COUNT_CHANGED, HANDLE_CANDY_COUNT_CHANGED);
        registrar.AddEventListener(EventID.ESCAPE_GALAXY_IMMEDIATELY, HANDLE_ESCAPE_GALAXY_IMMEDIATELY);
        registrar.AddEventListener(EventID.DLGINPUTTEXT_NAME_CHANGE, HANDLE_DLGINPUTTEXT_NAME_CHANGE);
        registrar.AddEventListener(EventID.UI_HUD_OPEN_BLACKHOLE, HANDLE_UI_HUD_OPEN_BLACKHOLE);
        registrar.AddEventListener(EventID.REFRESH_POSTBOX, HANDLE_REFRESH_POSTBOX);
        registrar.AddEventListener(EventID.REFRESH_LOGINBONUS, HANDLE_REFRESH_LOGINBONUS);
        registrar.AddEventListener(MessageId.kNewMailArrived, MSGID_NEW_MAIL_ARRIVED);
        registrar.AddEventListener(MessageId.kFriendInvitation, MSGID_FRIEND_INVITATION);
        registrar.AddEventListener(EventID.ENTER_FEVER_MODE, HANDLE_ENTER_FEVER_MODE);
        registrar.AddEventListener(EventID.END_FEVER_MODE, HANDLE_END_FEVER_MODE);
        registrar.AddEventListener(EventID.VISIT_FRIEND_STAR, HANDLE_VISIT_FRIEND_STAR);
        registrar.AddEventListener(EventID.LEAVE_FRIEND_STAR, HANDLE_LEAVE_FRIEND_STAR);
        registrar.AddEventListener(EventID.ALREADY_VISIT_FRIEND_STAR, HANDLE_ALREADY_VISIT_FRIEND_STAR);
        registrar.AddEventListener(EventID.TUTO_MOVE_MY, HANDLE_TUTO_MOVE_MY);
        registrar.AddEventListener(EventID.UPDATE_GOAL_UI, HANDLE_UPDATE_GOAL_UI);
        registrar.AddEventListener(EventID.UI_HUD_OPEN_LEADER_BOARD, HANDLE_UI_HUD_OPEN_LEADER_BOARD);
        registrar.AddEventListener(EventID.PLAYER_SERVER_STATISTICS_UPDATED, HANDLE_PLAYER_SERVER_STATISTICS_UPDATED);
        registrar.AddEventListener(EventID.UI_HUD_OPEN_LOGIN_BONUS, HANDLE_UI_HUD_OPEN_LOGIN_BONUS);
        registrar.AddEventListener(EventID.CURRENT_GALAXY_CHANGED, HANDLE_CURRENT_GALAXY_CHANGED);
        registrar.AddEventListener(EventID.PLAYER_SPOT_UPDATE_COMPLETE, HANDLE_PLAYER_SPOT_UPDATE_COMPLETE);
        registrar.AddEventListener(EventID.MOVE_GALAXY_ENDED, HANDLE_UPDATE_GOAL_UI);
        registrar.AddEventListener(EventID.MOVE_PLANET_ENDED, HANDLE_UPDATE_GOAL_UI);
    }

    protected override void OnStart()
    {
        // Both effects need the HUD's sorting layer and the same order, or they would not be drawn
        // at the HUD's depth.
        foreach (var effect in new[] { view.blackholeFx.GetComponent<FxGroup>()!, view.blackholeIdleFx })
            (effect.RelativeSortOrder, effect.sortingLayerName, effect.sortingOrder) = (
                kEffectOrder,
                SortingLayers.kHud,
                kEffectOrder
            );

        var player = App.Player;
        HANDLE_GAMEMONEY_CHANGED();
        // Sets the number outright, where HANDLE_CASH_CHANGED only gives the updater a new target.
        view.cash.SetValue((int)player.Cash);
        HANDLE_RESEARCH_POINT_CHANGED();
        // Counts on the four material IDs being consecutive, as ShowMaterial does when it turns an
        // ID into an index.
        for (var tid = TypeID.BuildMaterial_1; tid <= TypeID.BuildMaterial_4; tid++)
            ShowMaterial(tid, player.Inventory.GetItemCount(tid));

        view.userName.Text = player.DisplayName ?? "";
        ShowCurrentPlanet();
        HANDLE_CURRENT_GALAXY_CHANGED();
        HANDLE_PLAYER_SERVER_STATISTICS_UPDATED();
        HANDLE_REFRESH_POSTBOX();
        StartFeverBar();
        // The goal's texts took the first planet's start 3 ms, which a part of its own lets share out the frames.
        Stage.StartPart(this, HANDLE_UPDATE_GOAL_UI);

        view.toggleLogin.SetToggleValue(player.LoginBonus is { CanRecieve: true });
        view.loginTimer.OnComplete += ActiveLoginBonusMark;
        // The format and the completion handler are in place before the first update of the
        // cooldown.
        view.blackholeCooltime.SetTextFormat(UITimeTracker.TextFormat.mm_SS);
        view.blackholeCooltime.OnComplete += ShowBlackholeReady;
        UpdateBlackholeCooltime();
        // The template builds the badge hidden, so it only ever needs switching on here; the home
        // click hides it again.
        if (player.MyStar.AllBuildings.Any(building => building.CanActiveBadge()))
            view.badgeMyHome.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (m_shownPlanetTID != App.Player.CurrentPlanetTID)
            ShowCurrentPlanet();
    }

    void ShowCurrentPlanet()
    {
        m_shownPlanetTID = App.Player.CurrentPlanetTID;
        view.planetName.Text = TypeID.GetItemName(m_shownPlanetTID);
    }

    void HANDLE_CURRENT_GALAXY_CHANGED()
    {
        view.galaxyName.Text = TypeID.GetItemName(App.Player.CurrentGalaxyTID);
        view.galaxyIcon.SpriteName = App.Player.GetGalaxyIcon();
    }

    void HANDLE_PLAYER_SERVER_STATISTICS_UPDATED() => view.galaxyCount.Text = $"{App.Player.GetExplorerRank()}";

    void HANDLE_DLGINPUTTEXT_NAME_CHANGE(object? sender, EventArg args)
    {
        // A missing kind gives null, which matches neither name, so other uses of the input dialog
        // leave the label as it is.
        if (args["Kind"]?.ToString() is "NewPlayer" or "ChangeNick")
            view.userName.Text = App.Player.DisplayName ?? "";
    }

    /// <summary>
    /// Needs both conditions: the newest opened planet, and a player who is not at home. During a
    /// visit m_isHomePlanet is true, which keeps the goal hidden there as well.
    /// </summary>
    void HANDLE_UPDATE_GOAL_UI() => ControlGoalObject(App.Player.CurrentGalaxy.IsLastOpenedPlanet() && !m_isHomePlanet);

    void HANDLE_GAMEMONEY_CHANGED() => view.gameMoney.Text = App.Player.GameMoney.ToShortString(smartTrim: true);

    void HANDLE_CASH_CHANGED() => view.cash.SetTargetValue((int)App.Player.Cash);

    void HANDLE_RESEARCH_POINT_CHANGED() => view.reports.Text = ((long)App.Player.Rp).ToPriceString();

    void HANDLE_PLAYER_INV_ITEM_COUNT_CHANGED(object? sender, EventArg args) =>
        ShowMaterial(args.Get<int>("TID"), args.Get<int>("Count"));

    /// <summary>
    /// The offset from the first material picks the label: BuildMaterial_3 gives 2, the third one.
    /// Inventory events arrive for other items too; their offsets fall outside the four labels,
    /// yield null and skip the assignment.
    /// </summary>
    void ShowMaterial(int tid, int count) =>
        view.Materials.ElementAtOrDefault(tid - TypeID.BuildMaterial_1)?.Text = count.ToPriceString();

    void HANDLE_UI_HUD_BONUS_INFO_CLICK()
    {
        if (PerkManager.IsEmpty())
            DlgMessageBox.Show("TEXT_EMPTY_ABILITIES");
        else
            DlgAbilityInfo.Show();
    }

    void HANDLE_UI_HUD_ADD_GAMEMONEY_CLICK() => DlgGoldCharge.Show();

    void HANDLE_UI_HUD_ADD_CASH_CLICK()
    {
        // The menu's event goes out a frame before the tab's, so that its listeners have run by
        // the time the shop tab is chosen.
        SendEvent(EventID.UI_HUD_MENU_CLICK);
        PerformNextFrame(() => SendEvent(EventID.UI_MENU_BUTTON_CLICK, new EventArg { ["Index"] = kShopTab }));
    }

    void HANDLE_UI_HUD_OPEN_LEADER_BOARD() => DlgLeaderBoard.Show();
}
