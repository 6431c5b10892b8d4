/*
 * Shows one board at a time, chosen by a trait filter and by the tab for accumulated or weekly
 * values. A change of tab, filter or friends check restarts CoUpdateUI, which clears the grid,
 * requests the board and fills the rows. Boards are kept by name in m_mapLeaderboard while the
 * dialog lives, and the chosen tab is remembered in a cookie.
 */
using System.Collections;
using static Velquin.Game.LeaderboardShortCode;

namespace Velquin.Game;

/// <summary>Ranks the players by a stat of their avatars: all that they have, or what they gained this week.</summary>
public sealed class DlgLeaderBoard : BoardDialog<DlgLeaderBoardView>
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

    /// <summary>
    /// Pairs each trait with its two boards. A TraitKey without an entry here makes CoUpdateUI log
    /// an error and leave the board empty.
    /// </summary>
    static readonly Dictionary<TraitKey, LeaderboardTrait> kTraits = new()
    {
        [TraitKey.TOTAL] = new(AVATAR_TOTAL_STAT, GROWTH_AVATAR_TOTAL),
        [TraitKey.COMBAT] = new(AVATAR_COMBAT_STAT, GROWTH_AVATAR_COMBAT),
        [TraitKey.LABOR] = new(AVATAR_LABOR_STAT, GROWTH_AVATAR_LABOR),
        [TraitKey.TECH] = new(AVATAR_TECH_STAT, GROWTH_AVATAR_TECH),
        [TraitKey.VITAL] = new(AVATAR_VITAL_STAT, GROWTH_AVATAR_VITAL),
    };

    /// <summary>
    /// Keyed by BoardName, so a weekly board gets a new entry when the week changes.
    /// </summary>
    readonly Dictionary<string, LeaderboardData> m_mapLeaderboard = [];
    TraitKey m_selectedTrait;
    /// <summary>
    /// The refresh in progress, kept so that the next one can stop it.
    /// </summary>
    Routine? m_update;

    public static IPromise<DlgLeaderBoard> Show() => EzUI.Show<DlgLeaderBoard>(new DataSource());

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        (Cookie.GetInt(kTabKey) != 0 ? view.tabGrowth : view.tabAccumulate).Value = true;
        view.filterAll.Value = true;
        // CoUpdateUI reads the tab set above to pick the accumulated or the weekly board.
        UpdateUI(TraitKey.TOTAL);
    }

    protected override void OnOpened()
    {
        view.tabAccumulate.WhenChosen(() => OnTabChanged(0));
        view.tabGrowth.WhenChosen(() => OnTabChanged(1));
        view.filterAll.WhenChosen(() => UpdateUI(TraitKey.TOTAL));
        view.filterPower.WhenChosen(() => UpdateUI(TraitKey.COMBAT));
        view.filterLabor.WhenChosen(() => UpdateUI(TraitKey.LABOR));
        view.filterTech.WhenChosen(() => UpdateUI(TraitKey.TECH));
        view.filterVital.WhenChosen(() => UpdateUI(TraitKey.VITAL));
        view.onlyFriends.Changed += _ => UpdateUI(m_selectedTrait);
    }

    protected override void OnClosing() => Cookie.Save();

    /// <summary>
    /// Codes placed after WEEKLY in the enum count as weekly, so the order of LeaderboardShortCode
    /// matters. Their names end in the year and a two-digit week, such as -07 for week 7; the
    /// others use the plain code.
    /// </summary>
    static string BoardName(LeaderboardShortCode code) =>
        code > WEEKLY ? $"{code}.WEEK.{Clock.UtcNow.Year}-{UnixTime.GetWeekOfYear(Clock.UtcNow):00}" : $"{code}";

    /// <summary>
    /// The tab is stored as 0 or 1, and SetDataSource reads anything but 0 as growth.
    /// </summary>
    void OnTabChanged(int tab)
    {
        Cookie.SetInt(kTabKey, tab);
        UpdateUI(m_selectedTrait);
    }

    void UpdateUI(TraitKey trait)
    {
        // Keeps the answer to an earlier choice out of the grid: it then only sets a local
        // variable of a routine that no longer runs.
        m_update?.Stop();
        m_update = StartRoutine(CoUpdateUI(trait));
    }

    IEnumerator CoUpdateUI(TraitKey trait)
    {
        m_selectedTrait = trait;
        ClearBoard();
        // A choice that is replaced within this frame is stopped here, before it has sent a
        // request.
        yield return null;
        if (!kTraits.TryGetValue(trait, out var boards))
        {
            Lw.Error("Trait not found, " + trait);
            yield break;
        }

        var code = view.tabGrowth.Value ? boards.Growthy : boards.Accumulate;
        LeaderboardData? board = null;
        UpdateLeaderboard(BoardName(code), code.GetValueKey(), answer => board = answer);
        // Polls once a frame until the callback sets the board. A failed request ends the wait
        // too, because Catch comes before Done.
        while (board is null)
            yield return null;
        GenerateGridItems(board, view.onlyFriends.Value);
    }

    /// <summary>The callback gets the board after a failure too, with whatever it held before.</summary>
    void UpdateLeaderboard(string shortCode, string valueKey, Action<LeaderboardData> callback)
    {
        // One object per name is reused and updated in place, so an earlier answer is still there
        // when a refresh fails.
        if (!m_mapLeaderboard.TryGetValue(shortCode, out var board))
            m_mapLeaderboard[shortCode] = board = new LeaderboardData();
        NetWait
            .During(this, () => board.TryUpdateLeaderboard(shortCode, valueKey))
            .Catch(Lw.Error)
            .Done(() => callback(board));
    }

    sealed record LeaderboardTrait(LeaderboardShortCode Accumulate, LeaderboardShortCode Growthy);
}
