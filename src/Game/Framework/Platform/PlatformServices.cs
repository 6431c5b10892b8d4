namespace Vantor;

/// <summary>What the platform provides. The defaults are the desktop's; another platform replaces them at start-up.</summary>
public static class PlatformServices
{
    static PlatformServices()
    {
        UseDesktop();
        Statics.OnReset(UseDesktop);
    }

    public static IAdNetwork Ads { get; set; } = null!;

    /// <summary>Draws the desktop's stand-in for an advert. Without one, no advert is ever loaded.</summary>
    public static IAdPresenter? AdPresenter { get; set; }
    public static IAnalytics Analytics { get; set; } = null!;
    public static IAppLauncher Apps { get; set; } = null!;
    public static IAttribution Attribution { get; set; } = null!;
    public static IFacebookLogin Facebook { get; set; } = null!;
    public static IHaptics Haptics { get; set; } = null!;
    public static IPushNotifications Push { get; set; } = null!;
    public static ITwitterLogin Twitter { get; set; } = null!;

    static void UseDesktop()
    {
        var absent = new AbsentServices();
        (Apps, Attribution, Haptics, Push) = (absent, absent, absent, absent);
        var noLogin = new NoLoginProvider();
        (Facebook, Twitter) = (noLogin, noLogin);
        Ads = new DesktopAdNetwork();
        AdPresenter = null;
        Analytics = new LogAnalytics();
    }
}
