/*
 * Logs the player in from the title, as a guest or through Facebook or Twitter. SelectLogin asks
 * for the kind, LogInAs picks login or link, and the platform's token goes to the server through
 * Authenticate. A success is remembered by SaveLoginType, and PostLogin then loads the player and
 * checks the gates before the game. Paths that stop short set EnableTap again or reopen the
 * choice, so the title does not get stuck.
 */
using System.Collections;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

public sealed partial class GameTitleScene
{
    public const string kLoginTypeKey = "LoginType";

    /// <summary>
    /// Besides naming the last kind, it decides between login and link in LogInAs and how
    /// PlatformFail recovers.
    /// </summary>
    LoginButtons m_savedLoginType;

    public void SelectLogin() => DlgSocialLogin.Show().Done(dialog => LogInAs(dialog.Selected));

    public void LoginCancel() => EnableTap = true;

    public void LoginGuest() => Authenticate(GameSparksAPI.ReqDeviceAuthentication(), LoginButtons.Guest, "GS-G01");

    public void LoginFacebook() => ThroughFacebook(GameSparksAPI.ReqFacebookAuthentication, "FB-01", "GS-F01");

    public void LinkFacebook() => ThroughFacebook(GameSparksAPI.ReqFacebookLink, "FB-02", "GS-F02");

    public void LoginTwitter() => ThroughTwitter(GameSparksAPI.ReqTwitterAuthentication, "TW-01", "GS-T01");

    public void LinkTwitter() => ThroughTwitter(GameSparksAPI.ReqTwitterLink, "TW-02", "GS-T02");

    static void EnterGame() => VSceneManager.Instance.ChangeScene(SceneName.kMain);

    /// <summary>
    /// A remembered kind means a player exists, so an account is linked to it: Guest saved and
    /// Facebook chosen gives LinkFacebook, while None saved gives LoginFacebook. Guest logs in
    /// either way, and a dialog closed without a choice should fall to LoginCancel.
    /// </summary>
    void LogInAs(LoginButtons choice)
    {
        bool hasPlayer = m_savedLoginType != LoginButtons.None;
        Action logIn = choice switch
        {
            LoginButtons.Facebook => hasPlayer ? LinkFacebook : LoginFacebook,
            LoginButtons.Twitter => hasPlayer ? LinkTwitter : LoginTwitter,
            LoginButtons.Guest => LoginGuest,
            _ => LoginCancel,
        };
        logIn();
    }

    /// <summary>
    /// The request comes as a function because its token exists only after the platform login.
    /// platformCase marks a failure there, serverCase one at the server.
    /// </summary>
    void ThroughFacebook(Func<string, IPromise<AuthenticationResponse>> request, string platformCase, string serverCase)
    {
        var facebook = FacebookPlatform.Instance;
        facebook
            .ReqLogin()
            .Done(succeeded =>
            {
                // A login that succeeds but yields no token counts as a platform failure.
                if (succeeded && facebook.AccessToken is { } token)
                    Authenticate(request(token), LoginButtons.Facebook, serverCase);
                else
                    PlatformFail(platformCase);
            });
    }

    void ThroughTwitter(
        Func<string, string, IPromise<AuthenticationResponse>> request,
        string platformCase,
        string serverCase
    )
    {
        var twitter = TwitterPlatform.Instance;
        twitter
            .ReqLogin()
            .Done(succeeded =>
            {
                if (succeeded && twitter.Session is { } session)
                    Authenticate(request(session.Token, session.Secret), LoginButtons.Twitter, serverCase);
                else
                    PlatformFail(platformCase);
            });
    }

    void Authenticate(IPromise<AuthenticationResponse> request, LoginButtons kind, string failureCase) =>
        request.Done(
            response =>
            {
                // Saved before PostLogin, so the kind is remembered even if a gate then stops the
                // player.
                SaveLoginType(kind);
                PostLogin(response);
            },
            error =>
                LoginFail(
                    // Too many new accounts from the player's network: the network is fine, and time mends it.
                    error is GameSparkException { ErrorCode: (int)ErrorCode.TooFast }
                        ? "TEXT_AUTH_TOO_FAST"
                        : "TEXT_AUTH_FAILED",
                    failureCase
                )
        );

    void SaveLoginType(LoginButtons kind)
    {
        // An earlier attempt that stopped at a gate has left its player's section selected.
        Cookie.UsePublicData();
        m_savedLoginType = kind;
        // None is stored as the absence of the key, not as a number.
        if (kind == LoginButtons.None)
            Cookie.DeleteKey(kLoginTypeKey);
        else
            Cookie.SetInt(kLoginTypeKey, (int)kind);
        Cookie.Save();
    }

    /// <summary>
    /// The gates are tried in order, and the first that applies decides: store update, maintenance,
    /// missing name, and then the game. App.Player is already set by then, and stays set when a
    /// gate stops the player.
    /// </summary>
    void PostLogin(AuthenticationResponse response)
    {
        try
        {
            var player = App.Player = PlayerData.LoadFrom(response);
            if (VersionInfo.Instance.NeedStoreUpdate())
                AskForUpdate();
            else if (OverlayMaintenance.TryOpen())
                StartRoutine(CoAwaitMaintenanceNotice());
            else if (response.NewPlayer == true || string.IsNullOrEmpty(player.DisplayName))
                AskForName();
            else
                EnterGame();
        }
        catch (Exception error)
        {
            // Covers loading the player and opening the gates, but not the dialogs' later
            // callbacks, which run after this method has returned.
            var report = new JObject
            {
                ["Message"] = "Login Failed, PL-02",
                ["UserId"] = response.UserId,
                ["Response"] = response.JSONString,
                ["Exception"] = error.ToString(),
            };
            PlatformServices.Analytics.NewErrorEvent(ErrorSeverity.Debug, report.ToString());
            LoginFail("TEXT_AUTH_FAILED", "PL-02");
        }
    }

    void AskForUpdate() =>
        DlgMessageBox
            .Show("SYS_ERR_IS_NOT_LATEST_VERSION")
            .Done(() =>
            {
                // Tapping is allowed again before the store opens, so a player who comes back can
                // retry.
                EnableTap = true;
                Application.OpenUrl(VersionInfo.Instance.GetStoreUrl() ?? "");
            });

    IEnumerator CoAwaitMaintenanceNotice()
    {
        // The notice belongs to its overlay, so this only watches for it to close before tapping
        // is allowed.
        yield return Wait.While(() => OverlayMaintenance.IsOpen);
        EnableTap = true;
    }

    void AskForName() =>
        DlgInputText
            .Show(DlgInputTextView.Style.NewPlayer, "")
            .Done(dialog =>
            {
                if (dialog.Result == DialogResult.Yes)
                    EnterGame();
                else
                    LoginFail("TEXT_AUTH_FAILED", "PL-01");
            });

    /// <summary>
    /// Without a case the message key goes to the box as it is; with one, the text is localised
    /// here and gets an ending such as " CASE: #GS-G01".
    /// </summary>
    void LoginFail(string messageKey, string? caseName) =>
        DlgMessageBox
            .Show(caseName is null ? messageKey : $"{Localization.Get(messageKey)} CASE: #{caseName}")
            .Done(LoginCancel);

    void PlatformFail(string caseName)
    {
        // Copied first, because SaveLoginType overwrites the field and the branches below need the
        // old kind.
        var remembered = m_savedLoginType;
        // A guest who forgot their kind would next get a new, empty player instead of a link.
        if (remembered != LoginButtons.Guest)
            SaveLoginType(LoginButtons.None);
        FacebookPlatform.Instance.LogOut();
        TwitterPlatform.Instance.LogOut();

        // After a failed Facebook or Twitter player the choice reopens at once, and with the kind
        // now None it will log in, not link. A guest sees the error first and then the choice,
        // still able to link. With nothing remembered, the error only gives the tap back.
        if (remembered is LoginButtons.Facebook or LoginButtons.Twitter)
            SelectLogin();
        else
            DlgMessageBox
                .Show($"{Localization.Get("ERR_AUTH_FAIL_SNS")}({caseName})")
                .Done(remembered == LoginButtons.Guest ? SelectLogin : (Action)LoginCancel);
    }
}
