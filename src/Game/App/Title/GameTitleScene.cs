/*
 * Starts the app's services once, plays the title's intro and music, and turns a tap into a login
 * by the way remembered from last time. OnCreate reads that saved way, so it has to run before
 * OnTap, which branches on it. EnableTap links the rest: OnTap clears it when an attempt begins,
 * and OnLateUpdate shows the prompt only while it is set.
 */
namespace Velquin.Game;

/// <summary>Shows the title artwork and, on a tap, logs the player in. Taps stay off until that attempt has ended.</summary>
public sealed partial class GameTitleScene : VScene
{
    public const string kMusic = "bgm_title";
    const string kTapSound = "sfx_start";

    public SkeletonAnimation artwork = null!;
    public Label versionText = null!;
    public SceneObject prompt = null!;

    bool m_isAskingToQuit;

    /// <summary>
    /// After a reset of the statics, the next AppInitialize starts the services again.
    /// </summary>
    static GameTitleScene() => Statics.OnReset(() => IsAppInitialized = false);

    public static bool IsAppInitialized { get; private set; }

    public static void AppInitialize()
    {
        if (IsAppInitialized)
            return;
        // Set before the services start, so a call made while they are starting returns at once.
        IsAppInitialized = true;
        PlatformServices.Analytics.Initialize();
        FacebookPlatform.Instance.Initialize();
        GameSparksAPI.Initialize();
        TwitterPlatform.Instance.Initialize();
        // Its first use starts loading the adverts.
        _ = Native.Instance;
        Log.Info("App Initialized.");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AppInitialize();
        Cookie.UsePublicData();
        // A plain cast, so a stored 2 becomes Twitter: renumbering the enum would send returning
        // players to another login.
        m_savedLoginType = (LoginButtons)Cookie.GetInt(kLoginTypeKey);
        artwork.SkinName = Localization.Language is Localization.kJapanese or Localization.kKorean ? "jp" : "us";
        // The template builds the artwork hidden. It appears only now that its skin is chosen.
        artwork.Owner.SetActive(true);
        versionText.Text = Application.Version;
    }

    protected override void OnStart()
    {
        artwork.Track.Set("intro", loop: false);
        artwork.Track.Queue("idle", loop: true);
        AudioManager.LoadSwitches();
        AudioManager.PlayMusic(kMusic);
    }

    protected override void OnLateUpdate() => prompt.SetActive(EnableTap);

    /// <summary>As in the game: the back key takes the top dialog's way out, and with none open asks whether to quit.</summary>
    protected override void OnAndroidBackPressed()
    {
        // Back runs first, so an open dialog gets the key even while the quit question is pending.
        // The flag then stops a second question.
        if (EzDialogStack.GetRuntimeStack().Back() || m_isAskingToQuit)
            return;
        m_isAskingToQuit = true;
        DlgGameQuit
            .Show()
            .Done(dialog =>
            {
                m_isAskingToQuit = false;
                if (dialog.Result == DialogResult.Yes)
                    Application.Quit();
            });
    }

    protected override void OnTap(Gesture gesture)
    {
        EnableTap = false;
        AudioManager.PlaySound(kTapSound);
        switch (m_savedLoginType)
        {
            case LoginButtons.Facebook:
                LoginFacebook();
                break;
            case LoginButtons.Twitter:
                LoginTwitter();
                break;
            // A guest gets the choice again, as a new player does. Only the other two go straight
            // on.
            case LoginButtons.None or LoginButtons.Guest:
                SelectLogin();
                break;
        }
    }
}
