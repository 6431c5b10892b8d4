/*
 * Prepares and sells one play of the given mini-game. SetDataSource shows the prices and the team
 * and asks the manager for the leaderboard, whose answer ShowStanding fills in later. Both start
 * events end in StartPlay, which buys a play and hands its id to the manager. Subclasses open
 * their dialog through Show and supply the guide. m_manager is null when the stage has none and
 * again after closing, so it has to be tested before use.
 */
namespace Velquin.Game;

/// <summary>The way into a mini-game: the team's stat, today's standing and the price of the next play.</summary>
public abstract class DlgEventBase(MiniGameType gameType) : EzDialog<DlgEventBaseView>
{
    AvatarContext m_avatar = null!;
    AlienContext[] m_aliens = [];
    int m_cashPrice;
    long m_rpPrice;
    MiniGameManager? m_manager;
    /// <summary>
    /// Null until the leaderboard has arrived; the ranking can't be opened before.
    /// </summary>
    MiniGameLeaderboard? m_board;
    int m_avatarStatValue;
    int m_creatureStatValue;

    /// <summary>
    /// Made on first use and kept, so IsPending tells of the earlier request and stops a second
    /// purchase.
    /// </summary>
    SingleRequest Request => field ??= new(this);

    public MiniGameType GameType => gameType;

    /// <summary>Whether the game's event is running. If not, the player is told.</summary>
    public static bool CheckAvailable(MiniGameType game)
    {
        if (PropertyManager.Instance.IsAvailable(game))
            return true;

        DlgMessageBox.Show("INFO_EVENT_TIME_OVER");
        return false;
    }

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_avatar = dataSource.Get<AvatarContext>("Avatar");
        m_aliens = dataSource.Get<AlienContext[]>("Aliens");
        m_manager = Stage.Find<MiniGameManager>();

        ShowPrices();
        ShowTeam();
        // These stay if the request fails or the player has no entry.
        view.myScore.Text = view.myBest.Text = "-";
        view.myScoreStanding.Text = view.myBestStanding.Text = "?";
        view.buttonRanking.IsEnabled = false;
        m_manager
            ?.RequestLeaderboard(gameType)
            .Done(ShowStanding, error => Lw.Warning("No leaderboards: {0}", error.Message));
    }

    /// <summary>
    /// The keys have to match those SetDataSource reads.
    /// </summary>
    protected static IPromise<T> Show<T>(AvatarContext avatar, AlienContext[] aliens)
        where T : DlgEventBase => EzUI.Show<T>(new DataSource { ["Avatar"] = avatar, ["Aliens"] = aliens });

    protected abstract void HANDLE_UI_EVENT_OPEN_GUIDE();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_EVENT_START_RP, view, HANDLE_UI_EVENT_START_RP);
        registrar.AddEventListener(EventID.UI_EVENT_START_COOKIE, view, HANDLE_UI_EVENT_START_COOKIE);
        registrar.AddEventListener(EventID.UI_EVENT_OPEN_RANKING, view, HANDLE_UI_EVENT_OPEN_RANKING);
        registrar.AddEventListener(EventID.UI_EVENT_OPEN_GUIDE, view, HANDLE_UI_EVENT_OPEN_GUIDE);
        // Registered without the view, so the handler checks the sender itself.
        registrar.AddEventListener(EventID.UI_TAVERN_CREATURE_SLOT, HANDLE_UI_TAVERN_CREATURE_SLOT);
    }

    protected override void OnClosing()
    {
        base.OnClosing();
        (m_manager, m_board) = (null, null);
    }

    void ShowPrices()
    {
        m_rpPrice = MiniGameManager.GetNextPrice(gameType, MiniGamePriceType.Rp).Rp;
        m_cashPrice = MiniGameManager.GetNextPrice(gameType, MiniGamePriceType.Cash).Cash;
        PlayButton.ShowRp(view.buttonRp, view.costRP, m_rpPrice);
        PlayButton.ShowCash(view.buttonCookie, view.costCookie, m_cashPrice);
    }

    void ShowTeam()
    {
        var stat = gameType.Stat;
        // Strongest first. Zip ends with the shorter side, so creatures beyond the slots are
        // neither shown nor added: with two slots, stats of 5, 9 and 7 would show 9 and 7 and add
        // up to 16.
        foreach (
            var (creature, slot) in m_aliens.OrderByDescending(alien => alien.GetAlienStat(stat)).Zip(view.creature)
        )
        {
            slot.inputToggle.SetToggleValue(false);
            slot.thumb.Show(creature);
            slot.raceIcon.SpriteName = creature.GetRaceIconName();
            slot.statValue.Text = $"{creature.GetAlienStat(stat)}";
            // Read back when the slot is tapped, to find the creature.
            slot.Tag = creature.UID;
            m_creatureStatValue += creature.GetAlienStat(stat);
        }

        m_avatarStatValue = m_avatar.GetPartsStatValues()[(int)stat];
        view.avatarStat.Text = $"{m_avatarStatValue}";
        view.creatureStat.Text = $"[E4E56D]{m_creatureStatValue}[/c]";
        view.totalStat.Text = $"{m_avatarStatValue + m_creatureStatValue}";
    }

    void ShowStanding(MiniGameLeaderboard board)
    {
        // The answer may come after the dialog has closed.
        if (!this.IsAlive() || m_manager is null)
            return;

        m_board = board;
        view.buttonRanking.IsEnabled = true;
        if (board.SumTotalScore.Me is { } total)
            (view.myScore.Text, view.myScoreStanding.Text) = ($"{total.Value}", $"{total.Rank}");
        if (board.MaxBaseScore.Me is { } best)
            (view.myBest.Text, view.myBestStanding.Text) = ($"{best.Value}", $"{best.Rank}");
    }

    void HANDLE_UI_EVENT_START_RP() => StartPlay(MiniGamePriceType.Rp);

    void HANDLE_UI_EVENT_START_COOKIE() => StartPlay(MiniGamePriceType.Cash);

    void StartPlay(MiniGamePriceType priceType)
    {
        // A busy manager would refuse the play after it was paid for.
        if (Request.IsPending || !CheckAvailable(gameType) || m_manager is not { IsBusy: false } manager)
            return;

        // Without a login nothing is bought: the game starts in test mode under a made-up id.
        if (!App.Player.IsLoggedIn)
        {
            HandOver(Guid.NewGuid().ToString(), testMode: true);
            return;
        }

        // The game starts only when the purchase succeeds. HandOver uses the local manager, since
        // OnClosing may have cleared m_manager by then.
        Request.Send(() =>
            MiniGameManager
                .BuyPlay(gameType, priceType)
                .Map(gameId =>
                {
                    HandOver(gameId, testMode: false);
                    return gameId;
                })
        );

        // A paid play starts even if the dialog has gone in the meantime.
        void HandOver(string gameId, bool testMode)
        {
            if (manager.IsAlive())
                manager.StartGame(gameType, priceType, gameId, testMode);
            CloseIfOpen();
        }
    }

    void HANDLE_UI_TAVERN_CREATURE_SLOT(object? sender, EventArg args)
    {
        // Ignores an event from another sender, an index beyond the slots, a slot left without a
        // creature and a UID that the player's creatures don't include.
        if (
            sender == view
            && view.creature.ElementAtOrDefault(args.Get<int>("Index")) is { Tag.Length: > 0 } slot
            && App.Player.FindAlien(slot.Tag) is { } creature
        )
            DlgCreatureInfo.Show(creature);
    }

    void HANDLE_UI_EVENT_OPEN_RANKING()
    {
        if (m_board is not null)
            DlgEventRanking
                .Show(m_board)
                .Done(ranking =>
                {
                    // A Yes from the ranking closes this dialog as well.
                    if (ranking.Result == DialogResult.Yes)
                        CloseIfOpen();
                });
    }
}
