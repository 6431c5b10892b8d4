/*
 * Answers logins and queries at once, within the call, with one fixed failure text. Initialize
 * still succeeds, so callers get as far as the attempt and receive that text.
 */
namespace Vantor;

/// <summary>The desktop has no social login: every attempt fails, and the title screen says so.</summary>
sealed class NoLoginProvider : IFacebookLogin, ITwitterLogin
{
    const string kReason = "No login provider on this platform.";

    public bool IsInitialized { get; private set; }
    public string? AccessToken => null;
    public TwitterSession? Session => null;

    public void Initialize(Action completed, Action<bool> gameShown)
    {
        // Set before the callback, because FacebookPlatform.OnInitialized reads it to tell success
        // from failure.
        IsInitialized = true;
        completed();
    }

    void ITwitterLogin.Initialize() { }

    public void ActivateApp() { }

    public void LogOut() { }

    public void LogIn(string[] permissions, Action<string?> answered) => answered(kReason);

    /// <summary>
    /// The error text makes FacebookPlatform stop before it reads the empty values.
    /// </summary>
    public void Get(string query, Action<GraphAnswer> answered) => answered(new GraphAnswer([], kReason));

    public void LogIn(Action succeeded, Action<TwitterError> failed) => failed(new TwitterError(0, kReason));

    public void RequestEmail(Action<string> succeeded, Action<TwitterError> failed) =>
        failed(new TwitterError(0, kReason));
}
