namespace Vantor;

/// <summary>The platform's Facebook login. Callbacks come on the main thread.</summary>
public interface IFacebookLogin
{
    bool IsInitialized { get; }

    /// <summary>Null unless logged in.</summary>
    string? AccessToken { get; }

    /// <param name="gameShown">Told false while the provider's own screen covers the game.</param>
    void Initialize(Action completed, Action<bool> gameShown);
    void ActivateApp();

    /// <param name="answered">Given the error text, which is empty on success.</param>
    void LogIn(string[] permissions, Action<string?> answered);
    void LogOut();
    void Get(string query, Action<GraphAnswer> answered);
}
