/*
 * Builds the mission page and the row used for each mission. Build binds the tabs, badges, list
 * and empty label to PageMissionView and gives PageMission its row template. MissionRow does the
 * same binding for a UCMisstionItemView, whose contents are filled in once UCMissionItem receives
 * its data.
 */
namespace Velquin.Game;

static class PageMissionTemplate
{
    [Template(nameof(PageMission))]
    public static SceneObject Build() =>
        Kit.Item<PageMission, PageMissionView>(
            (page, view) =>
            {
                page.missionItem = new Template(nameof(UCMissionItem), MissionRow);
                // The tabs are named by the view's constants because OnToggleValueChanged tells
                // them apart by the name of the toggle's owner. Both badges start hidden, and
                // PageMission.UpdateBadge decides later whether to show one.
                return Kit.Page(
                    Kit.Tabs(
                        Kit.Tab(PageMissionView.kDailyToggle, "MISSION_DAILY", view.OnToggleValueChanged)
                            .Add(Kit.Badge().Bind(out view.badgeDaily).Hidden()),
                        Kit.Tab(PageMissionView.kAchievementToggle, "MISSION_ACHIEVEMENTS", view.OnToggleValueChanged)
                            .Add(Kit.Badge().Bind(out view.badgeAchieve).Hidden())
                    ),
                    Kit.List(out view.grid)
                        .Grow()
                        .Bind(out view.scroll)
                        .Add(AllDone().Bind(out view.emptyLabel).Hidden())
                );
            }
        );

    /// <summary>
    /// Lies inside the list and starts hidden; PageMission.Fill shows it when there is no daily
    /// quest to list.
    /// </summary>
    static Piece AllDone() =>
        Column(
                Kit.Icon("icon_calendar", 128).Bobbing(),
                Kit.Heading("MISSION_ALL_DONE"),
                Kit.Note("MISSION_COME_BACK").FontSize(Theme.kBodySize)
            )
            .Pad(40, 0, 40, 80)
            .Fill();

    /// <summary>
    /// The bar's fill is kept as a Box besides the bar itself, so that UCMissionItem can recolour
    /// it when the mission is complete. The whole button is bound too, because its enabled state
    /// decides both whether a claim is possible and where the row is sorted.
    /// </summary>
    static SceneObject MissionRow() =>
        Kit.Item<UCMissionItem, UCMisstionItemView>(
            (_, view) =>
                Kit.ListRow(
                    Kit.Slot().Bind(out view.questIcon),
                    Column(
                            Kit.Line().FontSize(22).Lines(2).Left().Bind(out view.questText),
                            Kit.Bar(Tone.Info)
                                .Set(bar => view.progressFill = (Box)bar.Fill!)
                                .Bind(out view.progress)
                                .Add(Kit.BarText().Bind(out view.progressText))
                        )
                        .Gap(4)
                        .Grow(),
                    Kit.PriceButton(
                            "Claim",
                            "MISSION_CLAIM",
                            null,
                            Tone.Go,
                            view.OnClickGetReward,
                            out view.rewardCount
                        )
                        .Width(146)
                        .Bind(out view.buttonGet)
                        .BindPart(out view.rewardIcon)
                )
        );
}
