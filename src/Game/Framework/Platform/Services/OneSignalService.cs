namespace Vantor;

/// <summary>Starts push notifications. Opening one does nothing beyond opening the game.</summary>
public sealed class OneSignalService : VBehaviour
{
    protected override void OnStart() => PlatformServices.Push.Start(GameSettings.Current.PushAppId, showInFocus: true);
}
