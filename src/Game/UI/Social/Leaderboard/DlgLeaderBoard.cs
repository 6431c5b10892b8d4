using System.Collections;
using static Velquin.Game.LeaderboardShortCode;

namespace Velquin.Game;

/// <summary>Ranks the players by a stat of their avatars: all that they have, or what they gained this week.</summary>
public sealed class DlgLeaderBoard : EzDialog<DlgLeaderBoardView>
{
    public enum TraitKey
    {
        TOTAL = 0,
        COMBAT = 1,
        LABOR = 2,
        TECH = 3,
        VITAL = 4,
    }

    const string kTabKey = "DlgLeaderBoard.Tab";
    const int kLastNumberedRank = 100;

    static readonly Dictionary<TraitKey, LeaderboardTrait> kTraits = new()
    {
        [TraitKey.TOTAL] = new(AVATAR_TOTAL_STAT, GROWTH_AVATAR_TOTAL),
        [TraitKey.COMBAT] = new(AVATAR_COMBAT_STAT, GROWTH_AVATAR_COMBAT),
        [TraitKey.LABOR] = new(AVATAR_LABOR_STAT, GROWTH_AVATAR_LABOR),
        [TraitKey.TECH] = new(AVATAR_TECH_STAT, GROWTH_AVATAR_TECH),
        [TraitKey.VITAL] = new(AVATAR_VITAL_STAT, GROWTH_AVATAR_VITAL),
    };

    readonly Dictionary<string, LeaderboardData> m_mapLeaderboard = [];
    TraitKey m_selectedTrait;
    Routine? m_update;

    public static IPromise<DlgLeaderBoard> Show() => EzUI.Show<DlgLeaderBoard>(new DataSource());

    /// <summary>A place as a number, or far down the board as a percentile.</summary>
    public static string FormatStanding(int rank, long lastRank) =>
        rank <= kLastNumberedRank ? $"{rank}" : $"{MathF.Floor((float)rank / Math.Max(1, lastRank) * 100):0}%";

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        ResetMyRankInfo();
        view.userName.Text = App.Player.DisplayName ?? "";
        view.userRank.Text = $"{App.Player.GetExplorerRank()}";
        view.thumb.ShowOwn();
        (Cookie.GetInt(kTabKey) != 0 ? view.tabGrowth : view.tabAccumulate).Value = true;
        view.filterAll.Value = true;
        UpdateUI(TraitKey.TOTAL);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.VISIT_FRIEND_STAR, (_, _) => Close());

    protected override void OnOpened()
    {
        WhenOn(view.tabAccumulate, () => OnTabChanged(0));
        WhenOn(view.tabGrowth, () => OnTabChanged(1));
        WhenOn(view.filterAll, () => UpdateUI(TraitKey.TOTAL));
        WhenOn(view.filterPower, () => UpdateUI(TraitKey.COMBAT));
        WhenOn(view.filterLabor, () => UpdateUI(TraitKey.LABOR));
        WhenOn(view.filterTech, () => UpdateUI(TraitKey.TECH));
        WhenOn(view.filterVital, () => UpdateUI(TraitKey.VITAL));
        view.onlyFriends.Changed += _ => UpdateUI(m_selectedTrait);

        static void WhenOn(Toggle toggle, Action chosen) =>
            toggle.Changed += _ =>
            {
                if (toggle.Value)
                    chosen();
            };
    }

    protected override void OnClosing() => Cookie.Save();

    static string BoardName(LeaderboardShortCode code) =>
        code > WEEKLY ? $"{code}.WEEK.{Clock.UtcNow.Year}-{UnixTime.GetWeekOfYear(Clock.UtcNow):00}" : $"{code}";

    void ResetMyRankInfo() => view.stat.Text = view.standing.Text = "-";

    void OnTabChanged(int tab)
    {
        Cookie.SetInt(kTabKey, tab);
        UpdateUI(m_selectedTrait);
    }

    void UpdateUI(TraitKey trait)
    {
        m_update?.Stop();
        m_update = StartRoutine(CoUpdateUI(trait));
    }

    IEnumerator CoUpdateUI(TraitKey trait)
    {
        m_selectedTrait = trait;
        view.grid.Clear();
        view.emptyMsg.SetActive(false);
        yield return null;
        if (!kTraits.TryGetValue(trait, out var boards))
        {
            Lw.Error("Trait not found, " + trait);
            yield break;
        }

        var code = view.tabGrowth.Value ? boards.Growthy : boards.Accumulate;
        LeaderboardData? board = null;
        UpdateLeaderboard(BoardName(code), code.GetValueKey(), answer => board = answer);
        while (board is null)
            yield return null;
        ShowBoard(board);
    }

    /// <summary>The callback gets the board after a failure too, with whatever it held before.</summary>
    void UpdateLeaderboard(string shortCode, string valueKey, Action<LeaderboardData> callback)
    {
        ResetMyRankInfo();
        if (!m_mapLeaderboard.TryGetValue(shortCode, out var board))
            m_mapLeaderboard[shortCode] = board = new LeaderboardData();
        NetWait
            .During(this, () => board.TryUpdateLeaderboard(shortCode, valueKey))
            .Catch(Lw.Error)
            .Done(() => callback(board));
    }

    void ShowBoard(LeaderboardData board)
    {
        if (board.Me is { } me)
        {
            view.stat.Text = $"{me.Value}";
            view.standing.Text = FormatStanding(me.Rank, board.LastRank);
            view.userRank.Text = $"{me.ExplorerRank}";
        }
        foreach (
            var entry in board.TopList.Where(entry => entry.Value != 0 && (entry.IsFriend || !view.onlyFriends.Value))
        )
            CreateChild(entry);
        view.emptyMsg.SetActive(view.grid.IsEmpty);
        view.Reposition();
    }

    void CreateChild(GSLeaderbardPlayer entry)
    {
        var row = view.listItem.Instantiate(view.grid.Owner).GetComponent<UCLeaderBoardItem>()!;
        row.SetDataSource(new DataSource { ["GSLeaderbardPlayer"] = entry });
        row.OnClickVisit += HandleClickVisit;
    }

    void HandleClickVisit(GSLeaderbardPlayer target)
    {
        SetButtonStates(false);
        NetWait
            .During(this, () => App.Player.ReqPlayerMyStarInfo(target.UserId, target.UserName))
            .OnSuccess(this, _ => BeginVisit(), () => SetButtonStates(true));
    }

    void BeginVisit()
    {
        App.Player.SetIsFriendStar(true);
        SendEvent(EventID.VISIT_FRIEND_STAR);
    }

    void SetButtonStates(bool isEnabled)
    {
        foreach (var row in view.grid.Owner.GetComponentsInChildren<UCLeaderBoardItem>())
            row.SetButtonState(isEnabled);
    }

    sealed record LeaderboardTrait(LeaderboardShortCode Accumulate, LeaderboardShortCode Growthy);
}
