/*
 * Runs the station's quest board on top of DlgQuestBoard, supplying the avatar quests, the list of
 * today's quests and the events to listen to. Register ties Show to the building at start-up, and
 * the view's clicks come back here as events. The other station classes use Building to name the
 * station in their requests.
 */
namespace Velquin.Game;

/// <summary>The quests that friends' avatars run.</summary>
public sealed class DlgStation() : DlgQuestBoard<DlgStationView>(mTodayList)
{
    const int kRegion = 3;
    const int kType = 4;

    /// <summary>
    /// Static, so the list outlives a single dialog and is shared by the next one opened.
    /// </summary>
    static readonly TodayQuests mTodayList = new(nameof(DlgStation));

    /// <summary>
    /// Field initialisers run before this body, so mTodayList exists by now. Forget keeps the list
    /// from surviving a reset.
    /// </summary>
    static DlgStation() => Statics.OnReset(mTodayList.Forget);

    /// <summary>The player's station. Without one, the server refuses to start or complete its quests.</summary>
    public static BuildingContext? Building => App.Player.MyStar.GetBuildingContexts(kRegion, kType);

    protected override TavernQuestContext[] RunningQuests => App.Player.MyStar.GetAvatarTarvernQuest();

    public static void Show(BuildingContext context) =>
        EzUI.Show<DlgStation>(new DataSource { ["BuildingContext"] = context });

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_STATION_REFRESH, view, RefreshForCookies);
        registrar.AddEventListener(EventID.UI_STATION_ADD, view, () => ForceReload(BuyType.Ticket));
        // Registered without a view, as this event isn't a click on this board.
        registrar.AddEventListener(EventID.STATION_QUEST_REMOVE, HandleQuestRemoved);
    }

    [StartUp]
    static void Register() => BuildingDialogs.Register(nameof(DlgStation), Show);

    void RefreshForCookies()
    {
        // Without enough cookies nothing is reloaded, and unlike in DlgTavern no shop question
        // follows.
        if (PlayerError.EnoughCash(GameDefine.kPriceTavernRefresh))
            ForceReload(BuyType.Cookie);
    }
}
