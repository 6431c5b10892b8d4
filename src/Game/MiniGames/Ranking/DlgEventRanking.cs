/*
 * Fills the list of the ranking dialog with one of a leaderboard's two boards. The data source
 * hands over the leaderboard and starts the first fill, even before the dialog has opened. From
 * then on each choice of a board goes through OnTabChanged, which replaces the running fill with a
 * new one.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Today's two boards of a mini-game, and what they pay.</summary>
public sealed class DlgEventRanking : BoardDialog<DlgEventRankingView>
{
    public enum Tab
    {
        SumTotalScore = 0,
        MaxBaseScore = 1,
        RewardInfo = 2,
    }

    MiniGameLeaderboard m_board = null!;
    Tab m_selectedTab = Tab.SumTotalScore;
    Routine? m_update;

    public static IPromise<DlgEventRanking> Show(MiniGameLeaderboard board) =>
        EzUI.Show<DlgEventRanking>(new DataSource { ["Leaderboard"] = board });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_board = dataSource.Get<MiniGameLeaderboard>("Leaderboard");
        OnTabChanged(m_selectedTab);
    }

    public void OnTabChanged(Tab tab)
    {
        Lw.Debug("OnTabChanged, {0}", tab);
        m_selectedTab = tab;
        // Drops a fill that is still waiting for its frame, so that quick changes of tab cannot
        // put two boards into one list.
        m_update?.Stop();
        m_update = StartRoutine(CoUpdateUI());
    }

    protected override void OnOpened()
    {
        view.tabScore.WhenChosen(() => OnTabChanged(Tab.SumTotalScore));
        view.tabBest.WhenChosen(() => OnTabChanged(Tab.MaxBaseScore));

        // It may have been tapped while the dialog was still opening.
        if (view.tabBest.Value)
            OnTabChanged(Tab.MaxBaseScore);
    }

    IEnumerator CoUpdateUI()
    {
        ClearBoard();
        yield return null;
        if (m_selectedTab != Tab.RewardInfo)
            GenerateGridItems(m_selectedTab == Tab.MaxBaseScore ? m_board.MaxBaseScore : m_board.SumTotalScore);
    }
}
