/*
 * Lays out the leaderboard dialog: the title, the tabs, the trait filters, the stat's name beside
 * the friends check, then the list and the own place from BoardPieces. The toggles are bound to
 * the view, where DlgLeaderBoard adds the handlers that reload the board. The handlers set here
 * only change the heading.
 */
namespace Velquin.Game;

static class DlgLeaderBoardTemplate
{
    const string kTotalKey = "UI_LEADERBOARD_TOTAL";

    [Template(nameof(DlgLeaderBoard))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgLeaderBoard, DlgLeaderBoardView>(
            (dialog, view) =>
            {
                // Made before the window because Filters captures the label. It stays a local,
                // since nothing but the filters changes it.
                var statName = Kit.Heading(kTotalKey).Left().Grow().Bind(out Label statLabel);
                return Kit.Window(
                        Kit.Ribbon("UI_LEADERBOARD_TITLE"),
                        dialog.Close,
                        Kit.Tabs(
                            Kit.Tab("Accumulate", "UI_LEADERBOARD_ACCUMULATE").Bind(out view.tabAccumulate),
                            Kit.Tab("Growth", "UI_LEADERBOARD_GROWTH").Bind(out view.tabGrowth)
                        ),
                        Filters(view, statLabel),
                        Row(statName, Kit.Check("OnlyFriends", "UI_LEADERBOARD_FRIENDS").Bind(out view.onlyFriends))
                            .Pad(8, 0),
                        BoardPieces.List(view, "UI_LEADERBOARD_EMPTY").Height(490),
                        BoardPieces.OwnPlace(view)
                    )
                    .Gap(8);
            }
        );

    static Piece Filters(DlgLeaderBoardView view, Label statName)
    {
        // Choosing a filter puts its stat's name in the heading here, while the handler added in
        // DlgLeaderBoard.OnOpened loads the board.
        Piece<Toggle> Filter(string name, string icon, string key) =>
            Kit.IconTab(name, icon).WhenChosen(() => statName.Text = Localization.Get(key));

        // The filters follow the order of TraitKey, and the one named Power selects COMBAT.
        return Kit.Tabs(
            Filter("Total", "icon_trophy", kTotalKey).Bind(out view.filterAll),
            Filter("Power", StatIcon.Of(StatKind.CombatStat), "UI_STATUS_POWER").Bind(out view.filterPower),
            Filter("Labor", StatIcon.Of(StatKind.LaborStat), "UI_STATUS_LABOR").Bind(out view.filterLabor),
            Filter("Tech", StatIcon.Of(StatKind.TechStat), "UI_STATUS_TECH").Bind(out view.filterTech),
            Filter("Vital", StatIcon.Of(StatKind.VitalStat), "UI_STATUS_VITAL").Bind(out view.filterVital)
        );
    }
}
