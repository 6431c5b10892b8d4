namespace Vantor;

public interface IPushNotifications
{
    /// <param name="showInFocus">Whether a notification is shown while the game is in front.</param>
    void Start(string appId, bool showInFocus);
}
