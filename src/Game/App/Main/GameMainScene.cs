using System.Collections;

namespace Velquin.Game;

/// <summary>Owns a playing session: its start, its timers, pausing and quitting, and the journeys and fevers within it.</summary>
public sealed partial class GameMainScene : VScene
{
    public const string kDefaultMusic = "BGM_ingame";
    public const double kRemoteAutoFiveMinutes = 300;
    public const double kResumeExpireTime = 28_800;
    public const double kForceTermiateSessionTime = 72_000;

    const string kNoticeVersionKey = "NoticeVersion";
    const double kStartUpRequestDelay = 3;

    public OverlayMoveToNewPlanet overlayScene = null!;
    public PlanetController planetController = null!;
    public PlanetNavigationController navigationController = null!;
    public Background background = null!;
    public PlanetEnterView planetEnterView = null!;
    public GameRule rule = null!;
    public Animator feverEnter = null!;

    bool m_isOpenQuitDialog;
    bool m_isQuitting;
    DateTime? m_pausedTime;

    static bool IsMaintenance => VersionInfo.Instance.IsMaintenance(App.Player.PlayerId);

    /// <summary>A journey, a fever, a mini-game or the like has the screen.</summary>
    bool IsBusy => InputBlock.IsOn() || m_isStartFever || MiniGameManager.Instance.IsBusy;

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.CURRENT_GALAXY_CHANGED, ApplyGalaxyMusic);
        registrar.AddEventListener(EventID.UI_PLANET_SPACESHIP_CLICK, OnSpaceshipClick);
        registrar.AddEventListener(EventID.CTRL_PLANET_NAV_SELECT_INDEX_CHANGED, (_, args) => FollowNavigation(args));
        registrar.AddEventListener(EventID.ESCAPE_GALAXY_IMMEDIATELY, OfferEscape);
        registrar.AddEventListener(EventID.BACKUP_PLAYSNAPSHOT_COMPLETE, ArmBackupTimer);
        registrar.AddEventListener(EventID.SERVER_PROPSET_UPDATED, (sender, _) => ShowNewNotice(sender));
        SubscribePushedMessages(registrar);
        registrar.AddEventListener(EventID.TUTO_INFO_SHIP, OnTutorialInfoShip);
        registrar.AddEventListener(EventID.CANDY_COUNT_CHANGED, TryStartFever);
        registrar.AddEventListener(EventID.MINIGAME_EXIT, OnMiniGameExit);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Application.CloseHandler = Quit;
    }

    /// <summary>
    /// Binds the planet, and then begins the session, its welcome and its music, in parts that a scene started under its
    /// cover spreads over frames: at once, the first planet's start took a frame of 11-16 ms, of which a spot took 4.5,
    /// the ship 5 and the welcome 3.4 the first time.
    /// </summary>
    protected override void OnStart()
    {
        planetController.SetDataSource(App.Player.CurrentPlanet, isAni: false);
        Stage.StartPart(this, BeginSession);
    }

    void BeginSession()
    {
        App.Player.RefreshAbilities();
        if (App.Player.IsLoggedIn)
        {
            if (IsMaintenance)
            {
                Lw.Info("Now Maintenance ...");
                PerformNextFrame(() => OverlayMaintenance.TryOpen());
                return;
            }
            ArmBackupTimer();
            InvokeRepeating(InvokeRefreshMailList, kRemoteAutoFiveMinutes, kRemoteAutoFiveMinutes);
            Invoke(ForceTerminateSession, kForceTermiateSessionTime);
            StartRoutine(CoUpdateStartUpPlayerData());
        }
        // The welcome, shown the first time, saves the store and lays out its text.
        Stage.StartPart(this, () => StartRoutine(CoTryPlayPlanetEnterText()));
        Stage.StartPart(this, ApplyGalaxyMusic);
        // A save refused at the login was told in the title, which took its notice away with it.
        Stage.StartPart(this, SaveFailure.TellIfPending);
    }

    protected override void OnPause(bool paused)
    {
        CancelInvoke(ForceTerminateSession);
        if (paused)
        {
            m_pausedTime = Clock.UtcNow;
            Lw.Info("Application Pause");
            App.Player.LocalSaveSnapshot();
            return;
        }

        var away = Clock.UtcNow - m_pausedTime;
        m_pausedTime = null;
        if (away?.TotalSeconds > kResumeExpireTime)
        {
            VSceneManager.Instance.ChangeScene(SceneName.kTitle);
            return;
        }
        Lw.Info("Application Resume");
        if (!OverlayMaintenance.TryOpen())
            Invoke(ForceTerminateSession, kForceTermiateSessionTime);
    }

    /// <summary>The back key asks whether to quit, in a mini-game too; with a dialog or the question open it does nothing.</summary>
    protected override void OnAndroidBackPressed()
    {
        // Under a flight or a fever the question could be neither seen nor answered. A mini-game lies beneath it.
        if (InputBlock.IsOn() || m_isStartFever || MiniGameManager.Instance.IsFading)
            return;
        if (
            Stage.FindWithTag(NoticeWebView.kTag) is not null
            || m_isOpenQuitDialog
            || !EzDialogStack.GetRuntimeStack().IsEmpty
        )
            return;
        m_isOpenQuitDialog = true;
        // A mini-game's clock stands still while the player makes up their mind.
        var isInMiniGame = MiniGameManager.Instance.IsBusy;
        if (isInMiniGame)
            Time.Scale = 0;
        DlgGameQuit
            .Show()
            .Done(dialog =>
            {
                m_isOpenQuitDialog = false;
                if (isInMiniGame)
                    Time.Scale = 1;
                if (dialog.Result == DialogResult.Yes)
                    Quit();
            });
    }

    protected override void OnDestroy()
    {
        Application.CloseHandler -= Quit;
        App.Player.LocalSaveSnapshot();
        // The program ends next, and the progress must be on the disk first, however long the disk takes.
        if (Application.IsQuitting)
            SnapshotWriter.Finish();
        // A scene change has cut the quit routine short.
        if (m_isQuitting)
            Application.Quit();
        base.OnDestroy();
    }

    static void ApplyGalaxyMusic() =>
        AudioManager.PlayMusic(App.Player.CurrentGalaxy.Row.Bgm is { Length: > 0 } music ? music : kDefaultMusic);

    static void ShowNewNotice(object? sender)
    {
        if (sender is not PropertyManager { PropertySet.Notice: { } notice })
            return;
        if (notice.NoticeVersion == Cookie.GetInt(kNoticeVersionKey, 0, Cookie.Site.Public))
            return;
        Cookie.SetInt(kNoticeVersionKey, notice.NoticeVersion, Cookie.Site.Public);
        Cookie.Save();
        NoticeWebView.Show(notice.Url);
    }

    void OnMiniGameExit()
    {
        Lw.Debug("HANDLE_MINIGAME_EXIT");
        ApplyGalaxyMusic();
    }

    IEnumerator CoUpdateStartUpPlayerData()
    {
        yield return Wait.Seconds(kStartUpRequestDelay);
        App.Player.ReqLoginBonusInfo().Done(() => SendEvent(EventID.REFRESH_LOGINBONUS), SkipRefresh);
        yield return Wait.Seconds(kStartUpRequestDelay);
        App.Player.ReqFriendAvatarInfo().Catch(SkipRefresh);
    }

    void ArmBackupTimer()
    {
        CancelInvoke(InvokeBackupPlaySnapshot);
        InvokeRepeating(InvokeBackupPlaySnapshot, kRemoteAutoFiveMinutes, kRemoteAutoFiveMinutes);
    }

    void InvokeBackupPlaySnapshot() => App.Player.RemoteBackupSnapshot();

    void InvokeRefreshMailList() =>
        App.Player.ReqMailList().Done(() => SendEvent(EventID.REFRESH_POSTBOX), SkipRefresh);

    void SkipRefresh(Exception error) => Lw.Info("A background refresh failed, {0}", error.Message);

    void ForceTerminateSession() => StartRoutine(CoTerminateSession());

    IEnumerator CoTerminateSession()
    {
        Lw.Debug("ForceTerminateSession");
        // With time stopped they would never end, and the box could never be closed.
        while (IsBusy)
            yield return null;
        Time.Scale = 0;
        DlgMessageBox.Show("SESSION_EXPIRED").Done(() => VSceneManager.Instance.ChangeScene(SceneName.kTitle));
    }

    void Quit() => StartRoutine(CoRemoteBackup());

    /// <summary>The backup gets a second to arrive. The local save, which it makes first, is the safe copy.</summary>
    IEnumerator CoRemoteBackup()
    {
        m_isQuitting = true;
        InputBlock.On(this);
        yield return CoAwaitDeparture();
        App.Player.RemoteBackupSnapshot();
        // The window can be closed while game time stands still.
        yield return Wait.UnscaledSeconds(1);
        // An answer that came meanwhile may have paid for a journey.
        yield return CoAwaitDeparture();
        InputBlock.Off(this);
        Application.Quit();
    }
}
