/*
 * Runs the mission page, which shows either daily quests or achievements in one grid. Reload
 * copies both lists from the player in draw order, then LoadList empties the grid and Fill adds
 * the rows one frame later; the two tab events only switch m_showAchievement and load again from
 * the copies. A claim goes from a row's OnClickReward to HandleClickReward, which sends the
 * request and removes the row when it succeeds.
 */
namespace Velquin.Game;

/// <summary>Lists the daily quests or the achievements, and collects their rewards.</summary>
public sealed class PageMission : EzViewController<PageMissionView>
{
    public Template missionItem = null!;

    MissionContext[] m_dailyQuests = [];
    MissionContext[] m_achievements = [];
    bool m_showAchievement;

    public void UpdateDataSource()
    {
        m_dailyQuests = [.. App.Player.DailyQuest.Values.OrderBy(mission => mission.GetDrawOrder())];
        m_achievements = [.. App.Player.Achievement.Values.OrderBy(mission => mission.GetDrawOrder())];
    }

    /// <summary>
    /// Clears the badge of the list on screen only; the other badge stays as UpdateBadge last set
    /// it.
    /// </summary>
    public void UpdateAchievementList()
    {
        LoadList(m_showAchievement ? m_achievements : m_dailyQuests);
        (m_showAchievement ? view.badgeAchieve : view.badgeDaily).SetActive(false);
    }

    /// <summary>Marks the list that is not on screen when it holds something to claim.</summary>
    public void UpdateBadge()
    {
        view.badgeDaily.SetActive(
            m_showAchievement && m_dailyQuests.Any(mission => mission.IsComplete() && !mission.IsRewarded())
        );
        view.badgeAchieve.SetActive(!m_showAchievement && m_achievements.Any(mission => mission.IsComplete()));
    }

    /// <summary>The rows come in the next frame, so that several changes in one frame build them once.</summary>
    public void LoadList(MissionContext[] contexts)
    {
        view.grid.Clear();
        // Drops a fill still waiting from an earlier call, which would otherwise add its rows as
        // well.
        StopAllRoutines();
        PerformNextFrame(() => Fill(contexts));
    }

    public void HandleClickReward(MissionContext context) =>
        NetWait
            .During(this, context.ReqReward)
            .OnSuccess(
                this,
                reward =>
                {
                    TryRemoveItem(context.TID);
                    OverlayReward.Show(reward);
                },
                RequestListAndSync
            );

    public bool TryRemoveItem(int tid)
    {
        var row = view.grid.Rows<UCMissionItem>().FirstOrDefault(item => item.MissionTID == tid);
        row?.Owner.DestroyImmediate();
        return row is not null;
    }

    public void RequestListAndSync() =>
        LogEvent
            .ReqMissionList()
            .OnSuccess(this, response =>
            {
                // The reply can arrive after the page was closed; OnEnable refreshes it anyway
                // when it opens again.
                if (response.IsUpdated && IsActiveAndEnabled)
                    Refresh();
            });

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_MISSION_TOGGLE_1, () => ShowList(achievements: false));
        registrar.AddEventListener(EventID.UI_MISSION_TOGGLE_2, () => ShowList(achievements: true));
        registrar.AddEventListener(EventID.DAILY_QUEST_LIST_CHANGED, Reload);
        registrar.AddEventListener(EventID.ACHIEVEMENT_LIST_CHANGED, Reload);
        registrar.AddEventListener(EventID.UI_HUD_MENU_CLICK, Refresh);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    void ShowList(bool achievements)
    {
        m_showAchievement = achievements;
        UpdateAchievementList();
    }

    void Reload()
    {
        UpdateDataSource();
        UpdateAchievementList();
    }

    void Refresh()
    {
        Reload();
        UpdateBadge();
    }

    void Fill(MissionContext[] contexts)
    {
        foreach (var context in contexts)
        {
            // The reset comes first so that the checks below read the mission's state after it.
            if (context.IsDailyMission && context.IsExpired())
                context.ResetDailyMission();
            // Claimed missions are left out, and so are those without a kind, which UCMissionItem
            // uses without a null check.
            if (context.IsRewarded() || context.GetMissionKind() is null)
                continue;
            var row = view.grid.AddRow<UCMissionItem>(missionItem, new DataSource { ["MissionContext"] = context });
            // The rows are new on each load, so the handler is attached once per row.
            row.OnClickReward += HandleClickReward;
        }
        // Sorting reads each row's claim button, so it must follow the filling of the rows.
        view.Reposition();
        // The label belongs to the daily quests; an empty achievement list stays blank.
        view.emptyLabel.SetActive(view.grid.IsEmpty && !m_showAchievement);
    }
}
