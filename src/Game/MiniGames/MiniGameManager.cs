using System.Collections;

namespace Velquin.Game;

/// <summary>Starts and ends the mini-games, and counts the day's plays. A game covers the scene, which runs on beneath.</summary>
public sealed class MiniGameManager : VHierarchySingleton<MiniGameManager>
{
    public sealed record MiniGameAsset(MiniGameType gameType, Template template);

    public const string kTag = "MiniGameManager";
    const float kStartFadeSeconds = 0.35f;
    const float kFinishFadeSeconds = 0.5f;

    public List<MiniGameAsset> miniGameAssets = [];
    public Panel screenFade = null!;
    public Collider colliderFade = null!;

    readonly Dictionary<MiniGameType, MiniGameLeaderboard> m_mapLeaderboard = [];
    IMiniGame? m_currentGame;

    /// <summary>From the first fade of a game to its last.</summary>
    public bool IsBusy => m_currentGame is not null || IsFading;

    /// <summary>The screen fades into a game or out of one.</summary>
    public bool IsFading => colliderFade.Enabled;

    /// <summary>The key of the daily play counter. The server seeds it at login under the same text.</summary>
    public static string GetPlayCountDailyResetKey(MiniGameType gameType, MiniGamePriceType priceType) =>
        DailyCounterKey.MiniGamePlays(gameType, priceType);

    public static int GetTodayPlayCount(MiniGameType gameType, MiniGamePriceType priceType) =>
        DailyResetData.GetValue(GetPlayCountDailyResetKey(gameType, priceType));

    public static void IncrementGameCount(MiniGameType gameType, MiniGamePriceType priceType) =>
        DailyResetData.SetValue(
            GetPlayCountDailyResetKey(gameType, priceType),
            GetTodayPlayCount(gameType, priceType) + 1
        );

    /// <summary>The row that prices today's next play. Each way of paying climbs the rows by itself.</summary>
    public static MiniGamePriceData GetNextPrice(MiniGameType gameType, MiniGamePriceType priceType) =>
        DataService.Get<MiniGamePriceData>(TypeID.MakeMiniGamePriceTID(GetTodayPlayCount(gameType, priceType)));

    /// <summary>Pays for a play and gives its id. A refusal shows the error box.</summary>
    public static IPromise<string> BuyPlay(MiniGameType gameType, MiniGamePriceType priceType) =>
        LogEvent
            .ReqMiniGameStart(gameType, (int)priceType)
            .Map(play =>
            {
                App.Player.SetCurrencyBalance(play);
                return play.GameId!;
            })
            .ShowingErrors();

    public void StartGame(MiniGameType gameType, MiniGamePriceType priceType, string gameId, bool testMode)
    {
        if (IsBusy)
            Lw.Error("A mini-game is already running, so {0} is not started.", gameType);
        else if (FindMiniGameAsset(gameType) is null)
            Lw.Error("Minigame not found, {0}", gameType);
        else
            StartRoutine(CoStartGame(gameType, priceType, gameId, testMode));
    }

    public MiniGameLeaderboard GetLeaderboardData(MiniGameType gameType) =>
        m_mapLeaderboard.TryGetValue(gameType, out var boards) ? boards : m_mapLeaderboard[gameType] = new(gameType);

    public IPromise<MiniGameLeaderboard> RequestLeaderboard(MiniGameType gameType) =>
        GetLeaderboardData(gameType).ReqUpdate();

    public MiniGameAsset? FindMiniGameAsset(MiniGameType gameType) =>
        miniGameAssets.Find(asset => asset.gameType == gameType);

    public void CreateGame(MiniGameType gameType, string gameId, bool testMode)
    {
        m_currentGame = FindMiniGameAsset(gameType)!.template.Instantiate(Stage.UIRoot).GetComponent<IMiniGame>()!;
        m_currentGame.IsTestMode = testMode;
        m_currentGame.GetRootObject().SetActive(true);
        m_currentGame.StartGame(gameId);
    }

    /// <summary>
    /// As <see cref="CreateGame"/>, under the fade and over frames of their own: the building, the creation calls, the
    /// game's own start with its music, and the starts a few milliseconds a frame. Done in one, they took a frame of
    /// 20-28 ms the first time.
    /// </summary>
    IEnumerator CoCreateGame(MiniGameType gameType, string gameId, bool testMode)
    {
        var built = FindMiniGameAsset(gameType)!.template.Build();
        yield return null;
        Stage.AttachHeld(built, Stage.UIRoot);
        m_currentGame = built.GetComponent<IMiniGame>()!;
        m_currentGame.IsTestMode = testMode;
        m_currentGame.GetRootObject().SetActive(true);
        yield return null;
        m_currentGame.StartGame(gameId);
        do yield return null;
        while (!Stage.StartHeld(built));
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.MINIGAME_EXIT, HANDLE_MINIGAME_EXIT);
        registrar.AddEventListener(EventID.MINIGAME_RETRY, (_, args) => HANDLE_MINIGAME_RETRY(args));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (screenFade.Alpha, colliderFade.Enabled) = (0, false);
    }

    void HANDLE_MINIGAME_EXIT()
    {
        Lw.Debug("HANDLE_MINIGAME_EXIT");
        StopAllRoutines();
        StartRoutine(CoFinishGame());
    }

    void HANDLE_MINIGAME_RETRY(EventArg args)
    {
        if (m_currentGame is not { } game)
            return;
        game.StartGame(args.Get<string>("GameId"));
        IncrementGameCount(
            game.PlayData.GameType,
            args.Get<bool>("IsCash") ? MiniGamePriceType.Cash : MiniGamePriceType.Rp
        );
    }

    IEnumerator CoStartGame(MiniGameType gameType, MiniGamePriceType priceType, string gameId, bool testMode)
    {
        colliderFade.Enabled = true;
        MiniGamePlayData.WarmUp();
        yield return screenFade.Owner.FadeTo(1, kStartFadeSeconds);
        yield return UnderCover.CoChange(CoCreateGame(gameType, gameId, testMode));
        yield return screenFade.Owner.FadeTo(0, kStartFadeSeconds);
        colliderFade.Enabled = false;

        IncrementGameCount(gameType, priceType);
        SendEvent(EventID.MINIGAME_STARTED, new EventArg { ["MiniGameType"] = gameType });
        Lw.Debug("Mini-game started, {0}", gameType);
    }

    IEnumerator CoFinishGame()
    {
        colliderFade.Enabled = true;
        yield return screenFade.Owner.FadeTo(1, kFinishFadeSeconds);
        yield return UnderCover.CoChange(() =>
        {
            m_currentGame?.DestroySelf();
            m_currentGame = null;
        });
        yield return screenFade.Owner.FadeTo(0, kFinishFadeSeconds);
        colliderFade.Enabled = false;
    }
}
