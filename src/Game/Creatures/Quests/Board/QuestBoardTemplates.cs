/*
 * Builds the tavern and station boards and their four kinds of row from shared pieces. Board makes
 * the dialog around two lists, and stores the row templates that DlgQuestBoard later uses to add
 * rows. Offer and Running lay out the two sorts of row, and the builders differ only in types,
 * names, crew icon and tap handler. The pieces are bound to view fields here, while the
 * controllers fill in texts, times and toggles afterwards. A new kind of row needs its own
 * Template attribute under the name that Board is given.
 */
namespace Velquin.Game;

static class QuestBoardTemplates
{
    const float kPageHeight = 750;

    [Template(nameof(DlgTavern))]
    public static SceneObject BuildTavern() =>
        Board<DlgTavern, DlgTavernView>("UI_TAVERN_TITLE", nameof(UCTavernListItem), nameof(UCTavernProgressItem));

    [Template(nameof(DlgStation))]
    public static SceneObject BuildStation() =>
        Board<DlgStation, DlgStationView>("UI_STATION_TITLE", nameof(UCStationListItem), nameof(UCStationProgressItem));

    [Template(nameof(UCTavernListItem))]
    public static SceneObject BuildTavernOffer() =>
        Kit.Item<UCTavernListItem, UCTavernListItemView>(
            (_, view) => Offer(view, "icon_creature", view.OnClickTavernListItem)
        );

    [Template(nameof(UCStationListItem))]
    public static SceneObject BuildStationOffer() =>
        Kit.Item<UCStationListItem, UCStationListItemView>(
            (_, view) => Offer(view, "icon_friends", view.OnClickStationListItem)
        );

    [Template(nameof(UCTavernProgressItem))]
    public static SceneObject BuildTavernRunning() =>
        Kit.Item<UCTavernProgressItem, UCTavernProgressItemView>((_, view) => Running(view));

    [Template(nameof(UCStationProgressItem))]
    public static SceneObject BuildStationRunning() =>
        Kit.Item<UCStationProgressItem, UCStationProgressItemView>((_, view) => Running(view));

    /// <summary>
    /// The row names are looked up with Template.Get while the dialog is being built, and the type
    /// constraints tie each dialog to its own view.
    /// </summary>
    static SceneObject Board<TDialog, TView>(string titleKey, string offerRow, string runningRow)
        where TDialog : DlgQuestBoard<TView>, new()
        where TView : QuestBoardView, new() =>
        Kit.Dialog<TDialog, TView>(
            (dialog, view) =>
            {
                (view.itemList, view.itemProgress) = (Template.Get(offerRow), Template.Get(runningRow));
                // Kept in a variable because the tab that shows it and the layers that hold it
                // must refer to the same object.
                SceneObject offers = Column(List(view.runableQuests, "UI_QUEST_NONE_OFFERED").Grow(), Refresh(view));
                // Lies over the offers in the same layers, so it starts hidden and the Today tab
                // is what is seen first.
                SceneObject running = List(view.runningQuests, "UI_QUEST_NONE_RUNNING").Hidden();
                return Kit.Window(
                        Kit.Ribbon(titleKey),
                        dialog.Close,
                        Kit.Tabs(
                            Kit.Tab("Today", "UI_QUEST_TAB_TODAY").Showing(offers),
                            Kit.Tab("UnderWay", null)
                                .Showing(running)
                                .Bind(out view.runningToggle)
                                .BindPart(out view.runningCount)
                                .Add(Kit.Badge().Bind(out view.runningBadge))
                        ),
                        Layers(offers, running).Height(kPageHeight)
                    )
                    .Gap(Theme.kGap);
            }
        );

    /// <summary>
    /// The ScrollableGrid already exists in the view; only its grid and scroll are set here, and
    /// both are needed before rows can be added and repositioned.
    /// </summary>
    static Piece List(ScrollableGrid list, string emptyKey) =>
        Kit.List(out list.grid, emptyKey).Gap(10).Bind(out list.scroll);

    /// <summary>
    /// Both buttons are built, and UpdateButtonState leaves one active. The cookie button's label
    /// holds a price that is set once, while the ticket button's label holds the count of tickets
    /// owned.
    /// </summary>
    static Piece Refresh(QuestBoardView view) =>
        Row(
            Column(
                    Kit.Note("UI_QUEST_RENEWS_IN").Left(),
                    Kit.Amount("icon_clock").With(new UITimeTracker(), out view.refreshTimer).Justify(Align.Start)
                )
                .Gap(0)
                .Grow(),
            Kit.PriceButton(
                    "RefreshForCookies",
                    "UI_QUEST_REFRESH",
                    "icon_cookie",
                    Tone.Premium,
                    view.OnClickMissionRefresh,
                    out view.costCookie
                )
                .Bind(out view.buttonRefreshCash),
            Kit.PriceButton(
                    "RefreshForTicket",
                    "UI_QUEST_REFRESH",
                    TypeID.GetIconName(TypeID.QuestRefreshTicket),
                    Tone.Info,
                    view.OnClickMissionAdd,
                    out view.countFreeItem
                )
                .Bind(out view.buttonRefreshItem)
        );

    static Piece Offer(QuestRowView view, string crewIcon, Action onClick)
    {
        // Shares its place with the ready pill: the selector shows this when on and the pill when
        // off. Both grow, so either one fills the rest of the line.
        var lacking = Kit.Small().Right().Tint(Theme.BadText).Grow().Bind(out view.shortfall);
        var ready = Row(Kit.Pill("UI_QUEST_READY", Tone.Go).Height(36)).Justify(Align.End).Grow();
        // Select is lazy, so the icons are made and bound only when Row goes through them. Going
        // through the sequence twice would make a second set and rebind the view to it. They start
        // hidden, and QuestRowView.Show turns on as many as the quest has races.
        var races = Enumerable
            .Range(0, view.reqRace.Length)
            .Select(i => Kit.Icon(null, 34).Bind(out view.reqRace[i]).Hidden());
        return RowCard(
                view.summary,
                Row(
                        Kit.Amount(crewIcon, 22).Bind(out view.requireCreature),
                        CrewPieces.Stat(out view.statIcon, out view.requireStat),
                        Row(races).Gap(0),
                        lacking,
                        ready
                    )
                    .Height(38)
            )
            .With(new ToggleSelector { actives = [lacking], inactives = [ready] }, out view.smartIndicator)
            .Tappable("Quest", onClick);
    }

    /// <summary>
    /// The selector is on while the quest runs and shows the finish button; off, it shows the
    /// collect button. RunningQuestRow sets it at the start and switches it off when the timer
    /// completes.
    /// </summary>
    static Piece Running(RunningQuestRowView view)
    {
        var finish = Kit.Button(
            "FinishNow",
            Tone.Premium,
            view.OnClickInstantComplete,
            Row(Kit.Icon("icon_cookie", 32), Kit.Caption("UI_QUEST_FINISH_NOW", 22)).Gap(4)
        );
        var collect = Kit.Button("Collect", "UI_QUEST_COLLECT", Tone.Collect, view.OnClickItemComplete).Pulsing(0.03f);
        // Placed inside the bar. This tracker is also the one whose completion swaps the buttons,
        // so it has to be bound to remainTime.
        var time = Kit.BarText().With(new UITimeTracker { completeTimeText = "UI_QUEST_BACK" }, out view.remainTime);
        return RowCard(
                view.summary,
                Row(
                    Kit.Bar(Tone.Info, 40).With(new UITimeSlider(), out view.remainBar).Add(time).Grow(),
                    finish.Width(190),
                    collect.Width(190)
                )
            )
            .With(new ToggleSelector { actives = [finish], inactives = [collect] }, out view.btnToggle);
    }

    /// <summary>
    /// Both sorts of row get the same card, with the quest's summary above and their own line
    /// below.
    /// </summary>
    static Piece RowCard(QuestSummaryView summary, Piece foot) =>
        Kit.Card(QuestPieces.Summary(summary), foot).Tint(Colour.White).Gap(6).Pad(14, 14, 14, 12);
}
