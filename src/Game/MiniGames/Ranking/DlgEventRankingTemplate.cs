/*
 * Builds the ranking dialog, in which the board and the page of rewards lie in the same place and
 * the third tab decides which is seen. The other two tabs are bound to the view, where the dialog
 * listens for them and refills the board. The reward rows are written once, as the dialog is
 * built, from MiniGameScoring.RankRewards and the MiniGameRewardData rows.
 */
namespace Velquin.Game;

static class DlgEventRankingTemplate
{
    [Template(nameof(DlgEventRanking))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgEventRanking, DlgEventRankingView>(
            (dialog, view) =>
            {
                var board = Column(BoardPieces.OwnPlace(view), BoardPieces.List(view, "UI_EVENT_RANKING_EMPTY").Grow())
                    .Gap(8);
                var rewards = Rewards(view).Hidden();
                return Kit.Window(
                        Kit.Ribbon("UI_EVENT_RANKING_TITLE"),
                        dialog.Close,
                        Kit.Tabs(
                            Kit.Tab("TotalScore", "UI_EVENT_TAB_TOTAL").Bind(out view.tabScore),
                            Kit.Tab("BestScore", "UI_EVENT_TAB_BEST").Bind(out view.tabBest),
                            Kit.Tab("Rewards", "UI_EVENT_TAB_REWARDS", tab =>
                            {
                                // One value drives both, so that one of them is hidden whenever
                                // the other is shown.
                                board.Root.SetActive(!tab.Value);
                                rewards.Root.SetActive(tab.Value);
                            })
                        ),
                        Layers(board, rewards).Height(720)
                    )
                    .Gap(12);
            }
        );

    static Piece Rewards(DlgEventRankingView view)
    {
        // A play's reward is shown as a span, from the smallest to the largest medal count among
        // all the rows.
        var medals = DataService.All<MiniGameRewardData>().Select(row => row.Medal).ToArray();
        return Column([
                Kit.Note("UI_EVENT_REWARD_RANKS").FontSize(22),
                .. Enumerable
                    .Range(0, view.rankingReward.Length)
                    .Select(tier => RankReward(tier, out view.rankingReward[tier])),
                Kit.Divider(),
                Reward(
                    "icon_gift",
                    Localization.Get("UI_EVENT_REWARD_PLAY"),
                    $"{medals.Min()}–{medals.Max()}",
                    out view.playReward
                ),
                Kit.Note("UI_EVENT_REWARD_USE").FontSize(22),
            ])
            .Justify(Align.Center);
    }

    static Piece RankReward(int tier, out Label amount)
    {
        var (last, medals) = MiniGameScoring.RankRewards[tier];
        // A tier stores only its last rank, so its first is one past the end of the tier before.
        // If tiers ended at 1 and 3, they would read "1" and "2–3".
        var first = tier == 0 ? 1 : MiniGameScoring.RankRewards[tier - 1].LastRank + 1;
        var icon = tier switch
        {
            0 => "icon_crown",
            1 => "icon_trophy",
            2 => "icon_star",
            _ => "icon_flag",
        };
        return Reward(
            icon,
            Localization.Format("UI_EVENT_REWARD_RANK", first == last ? $"{last}" : $"{first}–{last}"),
            $"{medals}",
            out amount
        );
    }

    static Piece Reward(string icon, string deed, string medals, out Label amount) =>
        Kit.ListRow(
                Kit.Icon(icon, 60),
                Kit.Heading().Literal(deed).Left().Grow(),
                Kit.Amount("icon_medal", Theme.kHeadingSize).Literal(medals).Bind(out amount)
            )
            .Tint(Colour.White)
            .Pad(20, 16);
}
