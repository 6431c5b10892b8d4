namespace Vantor;

/// <summary>The phone services that a desktop has no counterpart of. Nothing happens and nothing is sent.</summary>
sealed class AbsentServices : IAppLauncher, IAttribution, IHaptics, IPushNotifications
{
    string? IAppLauncher.SchemeOf(AppLink link) => null;

    bool IAppLauncher.LaunchOrOpenMarket(AppLink link) => false;

    void IAttribution.Start(string developerKey, string appId) { }

    void IHaptics.Initialize() { }

    void IPushNotifications.Start(string appId, bool showInFocus) { }
}
