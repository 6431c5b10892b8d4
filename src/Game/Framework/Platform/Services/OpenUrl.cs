using System.Collections;

namespace Vantor;

/// <summary>Opens named links to the game's pages elsewhere: in the installed app where there is one, else on the web.</summary>
public sealed class OpenUrl : VBehaviour
{
    const float kAppOpenSeconds = 1;
    const float kNoBrowserSeconds = 6;

    public AppLink[] apps = [];

    bool m_isLeftApp;

    public AppLink? FindAppLink(string name) => apps.FirstOrDefault(link => link.Name == name);

    public void LaunchAppOrBrowse(string name)
    {
        if (FindOrWarn(name) is { } link)
            StartRoutine(CoLaunchAppOrBrowse(link));
    }

    public void LaunchAppOrMarket(string name)
    {
        if (FindOrWarn(name) is { } link && !PlatformServices.Apps.LaunchOrOpenMarket(link))
            Lw.Warning("Not support platform");
    }

    protected override void OnPause(bool paused) => m_isLeftApp |= paused;

    AppLink? FindOrWarn(string name)
    {
        var link = FindAppLink(name);
        if (link == null)
            Lw.Warning("The AppLink cannot be found. ({0})", name);
        return link;
    }

    IEnumerator CoLaunchAppOrBrowse(AppLink link)
    {
        m_isLeftApp = false;
        if (PlatformServices.Apps.SchemeOf(link) is { } scheme)
        {
            // Being paused is the only sign that the app opened.
            Application.OpenUrl(Localization.Get(scheme));
            yield return Wait.Seconds(kAppOpenSeconds);
        }
        var page = new Uri(Application.ServerAddress.Result, Localization.Get(link.Url)).AbsoluteUri;
        // Where nothing opens it, such as a system without a browser, the player can still type it in elsewhere.
        if (!m_isLeftApp && !Application.OpenUrl(page))
            OverlayNotice.ShowForTopLayer(Localization.Format("ERROR_NO_BROWSER", page), kNoBrowserSeconds);
        m_isLeftApp = false;
    }
}
