/*
 * Wraps the platform's Facebook provider in promises and keeps the profile it last read.
 * Initialize has to complete before ReqLogin, which otherwise resolves false. ReqLogin asks the
 * provider to log in unless there is a token already, then ReqUserInfo queries the profile and
 * ReadUserInfo copies it into the properties. The login state is not stored here but read from the
 * provider on each use.
 */
namespace Vantor;

/// <summary>Signs in with Facebook. Its promises never reject: a failure is logged and resolves false.</summary>
public sealed class FacebookPlatform : VSingletonBehaviour<FacebookPlatform>
{
    public string Id { get; private set; } = "";
    public string UserName { get; private set; } = "";
    public string Email { get; private set; } = "";
    public string PictureUrl { get; private set; } = "";

    /// <summary>What the backend login needs; null unless logged in.</summary>
    public string? AccessToken => Provider.AccessToken;
    public bool IsLoggedIn => AccessToken != null;

    static IFacebookLogin Provider => PlatformServices.Facebook;

    /// <summary>
    /// A repeated call only activates the app again. The first one also makes game time stop while
    /// the provider's screen covers the game.
    /// </summary>
    public void Initialize()
    {
        if (Provider.IsInitialized)
        {
            Log.Info("Already initialized Facebook SDK");
            Provider.ActivateApp();
        }
        else
            Provider.Initialize(OnInitialized, gameShown => Time.Scale = gameShown ? 1 : 0);
    }

    public void LogOut()
    {
        if (Provider.IsInitialized)
            Provider.LogOut();
        else
            Log.Info("LogOut Failed - Not Initialized.");
    }

    public IPromise<bool> ReqLogin()
    {
        if (!Provider.IsInitialized)
        {
            Log.Error("Missing call FacebookPlatform.Initialize");
            return Promise<bool>.Resolved(false);
        }
        Log.Info(IsLoggedIn ? "FB.IsLoggedIn - Yes" : "FB.IsLoggedIn - No");
        // With a token at hand the login screen is skipped, but the profile is still fetched, so
        // true means that the profile was read.
        if (IsLoggedIn)
            return ReqUserInfo();

        var promise = new Promise<bool>();
        // The profile query decides the result: a login that succeeds still resolves false when
        // the query after it fails.
        Provider.LogIn(["public_profile", "email"], error =>
        {
            if (Failed(error))
                promise.Resolve(false);
            else
                ReqUserInfo().Done(promise.Resolve);
        });
        return promise;
    }

    public IPromise<bool> ReqUserInfo()
    {
        if (!IsLoggedIn)
        {
            Log.Warning("Not logged in yet.");
            return Promise<bool>.Resolved(false);
        }
        var promise = new Promise<bool>();
        Provider.Get("me?fields=id,name,email,picture", answer => promise.Resolve(ReadUserInfo(answer)));
        return promise;
    }

    static void OnInitialized()
    {
        // Completion alone does not mean success, so the provider's flag is checked before the app
        // is activated.
        if (!Provider.IsInitialized)
        {
            Log.Error("Failed to Initialize the Facebook SDK");
            return;
        }
        Log.Info("Initialized Facebook SDK");
        Provider.ActivateApp();
    }

    static bool Failed(string? error)
    {
        // Null and empty text both mean success.
        var failed = !string.IsNullOrEmpty(error);
        Log.ErrorIfTrue(failed, "FB error, {0}", error);
        return failed;
    }

    bool ReadUserInfo(GraphAnswer answer)
    {
        if (Failed(answer.Error))
            return false;
        // A field missing from the answer becomes an empty text and does not fail the login.
        Id = (string?)answer.Values["id"] ?? "";
        UserName = (string?)answer.Values["name"] ?? "";
        Email = (string?)answer.Values["email"] ?? "";
        // Without a picture address in the answer, PictureUrl keeps its earlier value.
        if ((string?)answer.Values.SelectToken("picture.data.url") is { } url)
        {
            PictureUrl = url;
            Log.Info("PictureUrl: {0}", url);
        }
        Log.Info("ReqUserInfo - Success");
        return true;
    }
}
