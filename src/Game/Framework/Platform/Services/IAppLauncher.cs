namespace Vantor;

/// <summary>Reaches other apps on a phone.</summary>
public interface IAppLauncher
{
    /// <summary>The deep link that this platform uses for the app, or null where there are no apps to link to.</summary>
    string? SchemeOf(AppLink link);

    /// <summary>Starts the installed app or opens its store page.</summary>
    /// <returns>False on a platform that has neither.</returns>
    bool LaunchOrOpenMarket(AppLink link);
}
