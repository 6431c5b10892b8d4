namespace Vantor;

/// <summary>Signs in with Twitter. Its promise never rejects: a failure is logged and resolves false.</summary>
public sealed class TwitterPlatform : VSingletonBehaviour<TwitterPlatform>
{
    /// <summary>What the backend login needs; null unless logged in.</summary>
    public TwitterSession? Session => Provider.Session;

    static ITwitterLogin Provider => PlatformServices.Twitter;

    public void Initialize() => Provider.Initialize();

    public void LogOut() => Provider.LogOut();

    public IPromise<bool> ReqLogin()
    {
        Log.Info("Try Twitter Login...");
        if (Session != null)
        {
            Log.Info("Twitter Session Available Without Login.");
            return Promise<bool>.Resolved(true);
        }
        var promise = new Promise<bool>();
        Provider.LogIn(() => promise.Resolve(true), WarnThen(() => promise.Resolve(false)));
        return promise;
    }

    /// <summary>Calls back with the account's address, or with an empty text when there is none to be had.</summary>
    public void RequestEmail(Action<string> answered)
    {
        if (Session == null)
            answered("");
        else
            Provider.RequestEmail(answered, WarnThen(() => answered("")));
    }

    static Action<TwitterError> WarnThen(Action next) =>
        error =>
        {
            Log.Warning("code={0} msg={1}", error.Code, error.Message);
            next();
        };
}
