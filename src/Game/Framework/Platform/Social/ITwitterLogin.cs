namespace Vantor;

/// <summary>The platform's Twitter login. Callbacks come on the main thread.</summary>
public interface ITwitterLogin
{
    /// <summary>Null unless logged in.</summary>
    TwitterSession? Session { get; }
    void Initialize();
    void LogIn(Action succeeded, Action<TwitterError> failed);
    void LogOut();
    void RequestEmail(Action<string> succeeded, Action<TwitterError> failed);
}
