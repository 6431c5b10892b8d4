/*
 * Runs the tavern's quest board on top of DlgQuestBoard, supplying the creatures' quests, the list
 * of today's quests and the events to listen to. Register ties Show to the building at start-up. A
 * refresh that the player can't pay for leads to a question and, on yes, to the shop.
 */
namespace Velquin.Game;

/// <summary>The quests that the player's own creatures run.</summary>
public sealed class DlgTavern() : DlgQuestBoard<DlgTavernView>(mTodayList)
{
    /// <summary>
    /// Shared by successive dialogs, so closing the board doesn't lose the list; the reset hook
    /// below clears it.
    /// </summary>
    static readonly TodayQuests mTodayList = new(nameof(DlgTavern));

    static DlgTavern() => Statics.OnReset(mTodayList.Forget);

    protected override TavernQuestContext[] RunningQuests => App.Player.MyStar.GetAlienTarvernQuest();

    public static void Show(BuildingContext context) =>
        EzUI.Show<DlgTavern>(new DataSource { ["BuildingContext"] = context });

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_TAVERN_REFRESH, view, RefreshForCookies);
        registrar.AddEventListener(EventID.UI_TAVERN_ADD, view, () => ForceReload(BuyType.Ticket));
        registrar.AddEventListener(EventID.TAVERN_QUEST_REMOVE, HandleQuestRemoved);
    }

    [StartUp]
    static void Register() => BuildingDialogs.Register(nameof(DlgTavern), Show);

    void RefreshForCookies()
    {
        // The check is silent because the message box below tells the player instead.
        if (PlayerError.EnoughCash(GameDefine.kPriceTavernRefresh, silent: true))
            ForceReload(BuyType.Cookie);
        else
            DlgMessageBox
                .Show("MOVE_TO_COOKIE_SHOP", MessageBoxType.YesNo)
                .Done(question => LeaveForShop(question.Result));
    }

    void LeaveForShop(DialogResult answer)
    {
        if (answer != DialogResult.Yes)
            return;

        Close();
        // Waits a frame, so the event goes out after the board has been told to close.
        PerformNextFrame(() => SendEvent(EventID.UI_HUD_ADD_CASH_CLICK));
    }
}
