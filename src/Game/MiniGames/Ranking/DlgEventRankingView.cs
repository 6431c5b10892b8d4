/*
 * Holds the ranking dialog's bound controls, with one reward label per rank tier.
 */
namespace Velquin.Game;

public sealed class DlgEventRankingView : BoardView
{
    public Toggle tabScore = null!;
    public Toggle tabBest = null!;
    public readonly Label[] rankingReward = new Label[MiniGameScoring.RankRewards.Count];
    public Label playReward = null!;
}
